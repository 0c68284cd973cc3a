/*
 * Moves two levels in the material, the main fade and the lava warning, each with its own colour
 * and coroutine. Main fades pass through AfterDelay, which cancels the fade before them, and the
 * warning passes through MoveIndicator. Both end in Ramp, which does the stepping, while ResetFade
 * sets both levels to 0.
 */
using static Vorn.Flow.Names.MaterialConstants;

namespace Vorn.Effects;

// Two fades that do not disturb each other: the main one, and the lava warning.
public sealed partial class GrayscaleEffect
{
    [Authored] public AudioSource source = null!;
    public List<AudioClip> lawaClips = [];

    /// <summary>
    /// The target of the last fade-in, not the level on screen, which is read back from the
    /// material.
    /// </summary>
    private float _fadeAmount;
    private CustomCoroutine? _fadeDelayCor;
    private CustomCoroutine? _fadeCor;
    private CustomCoroutine? _lawaIndicatorCor;

    /// <summary>True from a fade-in until <see cref="ResetFade"/>, even after a fade-out.</summary>
    public bool InFade() => _fadeAmount > 0;

    public void StartFadeIn(string fadeColor, float sec, float amount, float delay, Action? onComplete = null) =>
        StartFadeIn(ColorUtilities.HexToColor(fadeColor), sec, amount, delay, onComplete);

    public void StartFadeIn(Color fadeColor, float sec, float amount, float delay, Action? onComplete = null)
    {
        // Set before the delay, so InFade is already true while the fade still waits.
        _fadeAmount = amount;
        AfterDelay(delay, () =>
        {
            material.SetColor(FADE_COLOR_ID, fadeColor);
            var from = material.GetFloat(FADE_IN_ID);
            // A fade-in never lightens the picture: at 0.8 with an amount of 0.5 the level stays
            // 0.8 and the callback runs at once.
            if (from < amount)
            {
                _fadeCor = Ramp(FADE_IN_ID, from, amount, sec, onComplete);
            }
            else
            {
                onComplete?.Invoke();
            }
        });
    }

    /// <summary>Starts from the last fade-in's target, wherever that fade had got to.</summary>
    public void StartFadeOut(float sec, float delay) =>
        AfterDelay(delay, () => _fadeCor = Ramp(FADE_IN_ID, _fadeAmount, 0, sec, null));

    /// <summary>Covers the screen at once, and clears it over the given seconds.</summary>
    public void RevealFrom(string fadeColor, float sec)
    {
        ResetFade();
        material.SetColor(FADE_COLOR_ID, ColorUtilities.HexToColor(fadeColor));
        material.SetFloat(FADE_IN_ID, 1);
        _fadeCor = Ramp(FADE_IN_ID, 1, 0, sec, null);
    }

    public void ResetFade()
    {
        StopFade();
        _fadeAmount = 0;
        material.SetFloat(FADE_IN_ID, 0);
        material.SetFloat(FADE_IN_SECONDARY_ID, 0);
    }

    public void StartLawaIndicator(string fadeColor, float sec, float amount, bool isPlayMusic)
    {
        if (isPlayMusic && !source.IsPlaying)
        {
            source.PlayOneShot(lawaClips[0]);
        }

        material.SetColor(FADE_COLOR_SECONDARY_ID, ColorUtilities.HexToColor(fadeColor));
        // The higher value wins, so a weaker warning cannot dim a stronger one that is showing.
        MoveIndicator(from => Math.Max(from, amount), sec);
    }

    /// <summary>
    /// The lower value wins: from 0.6 a lawaPrew of 0.3 brings the level down to 0.3, but from 0.2
    /// it stays at 0.2.
    /// </summary>
    public void StopLawaIndicator(float time, float lawaPrew) => MoveIndicator(from => Math.Min(from, lawaPrew), time);

    private void MoveIndicator(Func<float, float> target, float seconds)
    {
        Core.Instance.StopCoroutine(_lawaIndicatorCor);
        var from = material.GetFloat(FADE_IN_SECONDARY_ID);
        _lawaIndicatorCor = Ramp(FADE_IN_SECONDARY_ID, from, target(from), seconds, null);
    }

    private void AfterDelay(float delay, Action begin)
    {
        // Both the waiting and the running fade must stop first, or two ramps would write the same
        // level.
        StopFade();
        if (delay > 0)
        {
            _fadeDelayCor = Core.Instance.Wait(delay, begin, false);
        }
        else
        {
            // Without a delay this runs inside the caller's own call, so a fade-in's callback may
            // come before StartFadeIn returns.
            begin();
        }
    }

    private void StopFade()
    {
        Core.Instance.StopCoroutine(_fadeDelayCor);
        Core.Instance.StopCoroutine(_fadeCor);
    }

    // The seconds are those of a whole fade from 0 to 1, so a shallower one is over sooner.
    private CustomCoroutine Ramp(string property, float value, float target, float seconds, Action? onComplete)
    {
        void Advance()
        {
            if (!Core.Instance.LM.isLevelPaused)
            {
                // With 2 seconds, going from 0.25 to 0.75 takes 1 second. Zero or negative seconds
                // make the step infinite, so the target is reached in one step. The coroutine ends
                // on exact equality, so a step must land on the target and not pass it.
                value = Maths.MoveTowards(value, target, Time.Step / Math.Max(seconds, 0));
                material.SetFloat(property, value);
            }
        }

        return Core.Instance.StartCoroutine(
            CustomCoroutine.YieldType.WAIT_FOR_END_OF_FRAME_FIXED, () => value != target, Advance, 0, onComplete);
    }
}
