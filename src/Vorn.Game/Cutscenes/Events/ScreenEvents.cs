/*
 * Timeline events that shake or fade the screen through the one Grayscale effect that Core holds,
 * whatever the track is bound to.
 */
namespace Vorn.Cutscenes.Events;

public sealed class CameraShakeEvent : TimedInGameEvent
{
    public float Amount = 2;
    public float AttenuationRate = 1;

    private float _currentAmount;

    /// <summary>
    /// The event keeps its running amount between frames, so each clip start must refill it.
    /// </summary>
    public override void Start() => _currentAmount = Amount;

    public override void OnExecute(SceneObject target)
    {
        // With Amount 2 and AttenuationRate 1, half a second leaves 1.5, and from two seconds on
        // it stays at 0.
        _currentAmount = MathF.Max(0, _currentAmount - Time.Delta * AttenuationRate);
        Core.Instance.refs.Grayscale.screenShake = _currentAmount;
    }
}

public sealed class StopCameraShakeEvent : SingleInGameEvent
{
    public override void OnExecute(SceneObject target) => Core.Instance.refs.Grayscale.ResetScreenShake();
}

public sealed class FadeInEvent : SingleInGameEvent
{
    public string FadeColor = "FFFFFFFF";
    public float Sec = 1;
    public float Amount = 0.5f;
    public float Delay = 1;

    public override void OnExecute(SceneObject target) =>
        Core.Existing?.refs.Grayscale.StartFadeIn(FadeColor, Sec, Amount, Delay, null);
}

public sealed class FadeOutEvent : SingleInGameEvent
{
    public float Sec = 0.5f;
    public float Delay = 1;

    public override void OnExecute(SceneObject target) => Core.Instance.refs.Grayscale.StartFadeOut(Sec, Delay);
}
