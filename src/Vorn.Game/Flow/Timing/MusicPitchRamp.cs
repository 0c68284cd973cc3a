namespace Vorn.Flow.Timing;

/// <summary>Winds the music up like a tape when play goes on after a pause.</summary>
internal sealed class MusicPitchRamp(Core core)
{
    public const string Parameter = "MusicPitch";

    private Routine? _pitchRoutine;

    public void Restart()
    {
        _pitchRoutine?.Stop();
        _pitchRoutine = core.StartRoutine(WindUp());
    }

    private static IEnumerator<WaitFor> WindUp()
    {
        for (var pitch = 0.35f; pitch < 1; pitch += Time.Step)
        {
            AudioMixer.SetFloat(Parameter, pitch);
            yield return WaitFor.PhysicsStep;
        }

        AudioMixer.SetFloat(Parameter, 1);
    }
}
