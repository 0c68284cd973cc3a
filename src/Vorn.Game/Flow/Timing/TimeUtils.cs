/*
 * Moves Time.Scale to a target a little each frame through one shared routine, or sets it at once
 * when resuming with no duration. SetScale keeps the pitch and the picture in step with the scale,
 * and Arrive settles the ticking sound, allows pausing and calls the completion. Ramp holds the
 * running routine so that a later call can stop it.
 */
namespace Vorn.Flow.Timing;

/// <summary>Slow motion: ramps the time scale, and with it the music's pitch and the picture.</summary>
public static class TimeUtils
{
    private const float SlowBelow = 0.8f;
    private const float Tolerance = 0.001f;

    /// <summary>
    /// Null when no ramp is running.
    /// </summary>
    private static readonly RunLocal<Routine?> Ramp = new(() => null);

    public readonly record struct ChangeTimeOptions(
        bool UseSlowSoundEffect, bool UseMusicMixer, bool CanPauseGame, bool IgnoreSlowModeEffect);

    public static bool InSlowTime() => Time.Scale < SlowBelow;

    public static void SlowTime(float toAmount, float changeTimeDuration, ChangeTimeOptions changeOptions, Action? onComplete = null)
    {
        Log.Warning($"Slow Time to:{toAmount} duration:{changeTimeDuration}");
        StartRamp(toAmount, changeTimeDuration, changeOptions, onComplete);
    }

    /// <summary>
    /// Does nothing in slow time, and then onComplete is not called either.
    /// </summary>
    public static void SlowTimeAndRestore(
        float toAmount, float changeTimeDuration, float restoreDelay, ChangeTimeOptions changeOptions, Action? onComplete = null)
    {
        if (InSlowTime())
            return;

        Log.Error($"SlowTimeAndRestore to:{toAmount} duration:{changeTimeDuration} restore delay:{restoreDelay}");
        StartRamp(toAmount, changeTimeDuration, changeOptions, null, stopsRunning: false);
        // The delay counts from the start of the slowing, not its end: with 2 seconds of delay and
        // a ramp of 0.5, about 1.5 are left at the low scale.
        Core.Instance.WaitRealtime(restoreDelay, () => ResumeTime(changeTimeDuration, changeOptions, onComplete));
    }

    public static void ResumeTime(float duration, ChangeTimeOptions changeOptions, Action? onComplete = null)
    {
        if (duration > 0)
        {
            StartRamp(1, duration, changeOptions, onComplete);
            return;
        }

        Ramp.Value?.Stop();
        // The picture effect is applied here even if the options ignore it, so that its amount
        // goes back to 1 - 1 = 0.
        SetScale(1, changeOptions with { IgnoreSlowModeEffect = false });
        Arrive(changeOptions, onComplete);
    }

    /// <summary>Ends slow motion at once, with its sound and look.</summary>
    public static void ResumeTime() =>
        ResumeTime(0, new ChangeTimeOptions(UseSlowSoundEffect: true, UseMusicMixer: true, CanPauseGame: true, false));

    public static void PlayTicTac()
    {
        var refs = Core.Instance.refs;
        refs.HelpersSfxSource.Clip = refs.SlowTimeSound;
        refs.HelpersSfxSource.Loop = true;
        refs.HelpersSfxSource.Play();
    }

    public static void StopTicTac()
    {
        var source = Core.Instance.refs.HelpersSfxSource;
        source.Stop();
        source.Loop = false;
        source.Clip = null;
    }

    private static void StartRamp(
        float target, float duration, ChangeTimeOptions options, Action? onComplete, bool stopsRunning = true)
    {
        if (stopsRunning)
            Ramp.Value?.Stop();

        // Cleared before the start, so that the check below can tell a ramp begun by this one's
        // completion from none.
        Ramp.Value = null;
        var ramp = Core.Instance.StartRoutine(ChangeTime(target, duration, options, onComplete));

        // A ramp with nowhere to go has ended already, and its completion may have started the next one.
        Ramp.Value ??= ramp;
    }

    private static IEnumerator<WaitFor> ChangeTime(float target, float duration, ChangeTimeOptions options, Action? onComplete)
    {
        while (MathF.Abs(Time.Scale - target) > Tolerance)
        {
            // The duration is the time for a whole unit of scale. With a Time.Step of 0.02 and a
            // duration of 0.5, each frame moves 0.04, so going from 1 to 0.2 takes 20 frames.
            SetScale(Maths.MoveTowards(Time.Scale, target, Time.Step / duration), options);
            Core.Instance.GC.canPause = options.CanPauseGame;
            yield return WaitFor.NextFrame;
        }

        Arrive(options, onComplete);
    }

    private static void SetScale(float scale, ChangeTimeOptions options)
    {
        Time.Scale = scale;
        if (options.UseMusicMixer)
            AudioMixer.SetFloat(MusicPitchRamp.Parameter, scale);
        // The effect grows as time slows: a scale of 0.2 gives 0.8.
        if (!options.IgnoreSlowModeEffect)
            Core.Instance.refs.Grayscale.SetSlowModeEffectAmount(1 - scale);
    }

    private static void Arrive(ChangeTimeOptions options, Action? onComplete)
    {
        // A ramp that ends at 0.8 or above is not slow time, so it silences the tick whatever the
        // options say.
        if (InSlowTime() && options.UseSlowSoundEffect)
            PlayTicTac();
        else
            StopTicTac();

        // Holds even if the options forbade pausing during the ramp. A caller that wants pausing
        // blocked must say so after resuming, as DeathState does.
        Core.Instance.GC.canPause = true;
        // Cleared before the completion runs, since that may start a ramp and store it here.
        Ramp.Value = null;
        onComplete?.Invoke();
    }
}
