/*
 * Turns an event name into a pulse: some names have a case of their own, which draws a random
 * length or starts and stops a repeating routine, and the rest take their length from the
 * settings. One-shots and repeats both end in Play, which drops the pulse while vibration is
 * switched off. The repeats run as routines on Core, and their handles are kept here so that a
 * later event can stop them.
 */
namespace Vorn.Services.Vibration;

/// <summary>Turns game events into pulses of the machine's vibrator.</summary>
public sealed class MobileVibrationManager : BaseVibrationManager
{
    [Authored] private VibrationSettings _settings = null!;

    private Routine? _brokenScreen;
    private Routine? _screamer;

    public override void Vibrate(string vibrateEvent)
    {
        switch (vibrateEvent)
        {
            case VibrationConstants.SlotMachineHit:
                Play(_settings.GetSlotMachineHitRandomDuration());
                break;
            case VibrationConstants.StartBrokenScreenRepeatRandomVibration:
                // Ending the old loop first keeps two from pulsing side by side when the start
                // event comes twice.
                _brokenScreen?.Stop();
                _brokenScreen = Core.Instance.StartRoutine(
                    Repeat(() => Core.Instance.PlayerController.IsLifesBroken, _settings.GetRandomDelay, _settings.GetRandomDuration));
                break;
            case VibrationConstants.StopBrokenScreenRepeatRandomVibration:
                _brokenScreen?.Stop();
                break;
            case VibrationConstants.StartScreamerRepeatRandomVibration:
                _screamer?.Stop();
                _screamer = Core.Instance.StartRoutine(
                    Repeat(() => true, _settings.GetScreamerRandomDelay, _settings.GetScreamerRandomDuration));
                break;
            case VibrationConstants.StopScreamerRepeatRandomVibration:
                _screamer?.Stop();
                break;
            // The cases above win, so an entry in Events under one of their names is not read.
            case var name when _settings.Events.TryGetValue(name, out var milliseconds):
                Play(milliseconds);
                break;
            default:
                Log.Error($"Vibration event not found:{vibrateEvent}");
                break;
        }
    }

    public override void StopVibration() => Machine.Current.Vibrator.Cancel();

    private IEnumerator<WaitFor> Repeat(Func<bool> lasts, Func<int> delay, Func<int> duration)
    {
        while (Core.Instance.GC is { IsPaused: true })
        {
            yield return WaitFor.NextFrame;
        }

        // Both conditions are read before each delay: lives mended during one still get a last
        // pulse.
        while (IsActive && lasts())
        {
            yield return WaitFor.Seconds(delay());
            Play(duration());
        }
    }

    private void Play(int milliseconds)
    {
        if (IsActive)
        {
            Machine.Current.Vibrator.Vibrate(milliseconds);
        }
    }
}
