namespace Vorn.Bosses.Priestess.Parts;

/// <summary>Her own sounds, on three tracks that are panned to where she is. A new sound replaces its track's last.</summary>
public sealed class PriestessAudioHandler : Component
{
    public List<AudioSource> AudioSources = [];

    /// <summary>Of several clips, one is drawn each time.</summary>
    [Authored] private Dictionary<PriestssSoundType, List<AudioClip>> _clips = [];

    [Authored] private float _panPerUnit = 1;

    public void PlaySound(PriestssSoundType type, int track, float delay = 0) => StartRoutine(Play(type, AudioSources[track], delay));

    public void StopSound(int playableTrack)
    {
        var source = AudioSources[playableTrack];
        source.Stop();
        source.Loop = false;
        source.Clip = null;
    }

    /// <summary>Stops every track, and the sounds that are still waiting.</summary>
    public void Silence()
    {
        StopAllRoutines();
        AudioSources.ForEach(source => source.Stop());
    }

    public override void Check(ContentCheck check)
    {
        foreach (var type in Enum.GetValues<PriestssSoundType>().Where(type => _clips.GetValueOrDefault(type) is not [_, ..]))
            check.Report($"There is no clip for {type}.");
    }

    protected override void Update()
    {
        foreach (var source in AudioSources)
            source.Pan = Math.Clamp(Transform.Position.X * _panPerUnit, -1, 1);
    }

    private IEnumerator<WaitFor> Play(PriestssSoundType type, AudioSource source, float delay)
    {
        if (type == PriestssSoundType.SmashLight && source.IsPlaying)
            yield return WaitFor.NextFrame;

        yield return WaitFor.Seconds(delay);
        source.Loop = type is PriestssSoundType.Idle or PriestssSoundType.Idle_Opened or PriestssSoundType.Spin or PriestssSoundType.Laser_Loop
            or PriestssSoundType.StunLoop;
        source.Clip = Chance.Cosmetic.Pick(_clips[type]);
        source.Play();
    }
}
