/*
 * Drives the material's shake, hue and switch values. The shake and the hue cycle run as
 * coroutines, one of each at a time, while the plain setters write straight to the material.
 * OnUpdated hands screenShake to the shader and checks whether the screen's size has changed.
 */
using static Vorn.Flow.Names.MaterialConstants;

namespace Vorn.Effects;

/// <summary>The one full-screen effect. This file holds the shake, the hue cycle and the plain switches.</summary>
public sealed partial class GrayscaleEffect : BaseCameraEffect, ICameraEffect
{
    /// <summary>Anyone may write it; it reaches the shader in the same frame.</summary>
    public float screenShake;

    private CustomCoroutine? _shakeCor;
    private CustomCoroutine? _hueCor;

    public Material? EffectMaterial => material;

    public bool IsShake() => screenShake > 0;

    /// <summary>The shake loses 1 every <paramref name="time"/> seconds.</summary>
    public void StartScreenShake(float amount, float time, Action? onComplete = null)
    {
        // Two shakes running together would both subtract from screenShake and end it too soon.
        Core.Instance.StopCoroutine(_shakeCor);
        screenShake = amount;
        // An amount of 3 with a time of 0.5 lasts 1.5 seconds. A time of zero or less takes off
        // the whole amount in one step.
        _shakeCor = EachFrame(IsShake, () => screenShake -= time > 0 ? Time.Delta / time : amount, () =>
        {
            screenShake = 0;
            onComplete?.Invoke();
        });
    }

    public void ResetScreenShake()
    {
        screenShake = 0;
        // Written here as well, so the shader is still without waiting for the next update.
        SetScreenShake();
        Core.Instance.StopCoroutine(_shakeCor);
    }

    /// <summary>
    /// The last step of a shake can take the value below 0, which must not reach the shader.
    /// </summary>
    public void SetScreenShake() => material.SetFloat(SCREEN_SHAKE_AMOUNT_ID, Math.Max(screenShake, 0));

    public void StartPingPongHue(float pongTime)
    {
        StopChangeHue();
        // The condition is always true, so only StopChangeHue or a new start ends the cycle. The
        // hue follows the clock: after a pause it takes up the clock's present value, not the one
        // it had before.
        _hueCor = EachFrame(
            () => true,
            () => material.SetFloat(HUE_ID, Core.Instance.GC is { IsPaused: true } ? 0 : Maths.PingPong(Time.Now / pongTime, 1)),
            null);
    }

    public void StopChangeHue()
    {
        Core.Instance.StopCoroutine(_hueCor);
        ResetHue();
    }

    public void ResetHue() => material.SetFloat(HUE_ID, 0);

    public void SetBrockenScreen(float amount) => material.SetFloat(BREAK_SCREEN_ID, amount);

    public void SetSlowModeEffectAmount(float amount) => material.SetFloat(SLOW_MODE_ID, amount);

    public void ResetSlowModeEffect() => SetSlowModeEffectAmount(0);

    public void InMenu(bool inMenu) => material.SetFloat(MENU_ID, inMenu ? 1 : 0);

    public void SetBrightness(float value) => material.SetFloat(VALUE_ID, value);

    protected override void OnUpdated()
    {
        SetScreenShake();
        KeepRenderTexture();
    }

    private static CustomCoroutine EachFrame(
        CustomCoroutine.ConitionDel condition, CustomCoroutine.BodyDelegate body, Action? onFinish) =>
        Core.Instance.StartCoroutine(CustomCoroutine.YieldType.WAIT_FOR_END_OF_FRAME, condition, body, 0, onFinish);
}
