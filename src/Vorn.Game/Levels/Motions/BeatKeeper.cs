namespace Vorn.Levels.Motions;

/// <summary>Keeps a level's music in step with its motions, which start earlier, stop for pauses and slow down with time.</summary>
public sealed class BeatKeeper : Motion
{
    private const float Tolerance = 0.1f;

    // Any slower and the music is a growl, so it plays on and is brought back in step afterwards.
    private const float SlowestPitch = 0.75f;

    /// <summary>Seconds after which the rhythm repeats. The music lasts a whole number of these.</summary>
    public float Bar = 2;

    [Authored] private AudioSource _music = null!;

    public override float Period => Bar;

    protected override void PlaceAt(ref Pose local, float time)
    {
    }

    protected override void Show()
    {
        var follows = Time.Scale >= SlowestPitch;
        _music.Pitch = follows ? Time.Scale : 1;
        if (!follows || _music is not { IsPlaying: true, Clip: { } clip })
        {
            return;
        }

        var lead = Maths.Repeat(_music.Time - CycleTime(0) + Bar / 2, Bar) - Bar / 2;
        if (MathF.Abs(lead) > Tolerance)
        {
            _music.Time = Maths.Repeat(_music.Time - lead, clip.Length);
        }
    }
}
