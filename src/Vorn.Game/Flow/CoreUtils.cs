/*
 * Holds helpers for sound fades, values that change over time, and scene objects. A faded clip
 * switch runs as a chain: the old clip fades out, its end callback swaps the clip, and the new one
 * fades in. The fades run as routines of Core, so they need its instance and end with
 * StopAllCustomCoroutines, callbacks included.
 */
using static Vorn.Flow.Timing.CustomCoroutine;

namespace Vorn.Flow;

public static class CoreUtils
{
    /// <summary>
    /// One pair serves all sources, so a faded switch on one source also stops a fade still running
    /// on another.
    /// </summary>
    private static readonly RunLocal<CustomCoroutine?> FadeOut = new(() => null);
    private static readonly RunLocal<CustomCoroutine?> FadeIn = new(() => null);

    public static void SwitchAudioSourceClip(AudioSource source, AudioClip? clip)
    {
        source.Stop();
        source.Clip = clip;
        source.Play();
    }

    /// <summary>Fades the source out, switches its clip and fades it in; each half takes twice the duration.</summary>
    public static void SwitchAudioSourceClip(AudioSource source, AudioClip? clip, float fadeDuration, Action? onComplete = null)
    {
        Core.Instance.StopCoroutine(FadeOut.Value);
        Core.Instance.StopCoroutine(FadeIn.Value);
        // No fade is started for zero or less, which would otherwise be a divisor in FadeVolume.
        if (fadeDuration <= 0)
        {
            SwitchAudioSourceClip(source, clip);
            onComplete?.Invoke();
            return;
        }

        FadeOutVolume(source, fadeDuration, () =>
        {
            SwitchAudioSourceClip(source, clip);
            FadeInVolume(source, fadeDuration, onComplete);
        });
    }

    public static void FadeOutVolume(AudioSource source, float duration, Action? onFadeOut = null)
    {
        // Without a clip there is nothing to fade, so the callback runs at once and the volume
        // stays as it is.
        if (source.Clip is null)
            onFadeOut?.Invoke();
        else
            FadeOut.Value = FadeVolume(source, 0, duration, onFadeOut);
    }

    public static void FadeInVolume(AudioSource source, float duration, Action? onFadeIn = null) =>
        FadeIn.Value = FadeVolume(source, 1, duration, onFadeIn);

    public static void ChangeValueByDuration(float fromAmount, float toAmount, float duration, Action<float> onValueChanged)
    {
        var t = 0f;
        Core.Instance.StartCoroutine(YieldType.WAIT_FOR_END_OF_FRAME, () => t <= 1, Step, 0, () => onValueChanged(toAmount));

        void Step()
        {
            // With a duration of 0.5 and frames of 0.1, t grows by 0.2 a step. The clamp keeps a
            // last step past 1 from overshooting, and the end callback then sets the exact target.
            t += Time.Delta / duration;
            onValueChanged(Maths.Lerp(fromAmount, toAmount, Maths.Clamp01(t)));
        }
    }

    public static T GetOrAddComponent<T>(SceneObject gameObject) where T : Component, new() =>
        gameObject.Get<T>() ?? gameObject.Add<T>();

    public static void DisableActiveFeskBullets() => Stage.Find<FeskObjectPool>()?.DisableActiveBullets();

    private static CustomCoroutine FadeVolume(AudioSource source, float target, float duration, Action? onFinish) =>
        Core.Instance.StartCoroutine(
            YieldType.WAIT_FOR_END_OF_FRAME,
            () => source.Volume != target,
            () => source.Volume = Maths.MoveTowards(source.Volume, target, Time.Delta / (2 * duration)),
            0,
            onFinish);
}
