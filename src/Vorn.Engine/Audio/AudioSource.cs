namespace Vorn.Engine.Audio;

/// <summary>A component beside a source that changes its sound. It is called on the audio thread.</summary>
public interface IAudioFilter
{
    void Filter(Span<float> interleaved, int channels);
}

/// <summary>Plays a clip, and one-shots over it. What it says of itself follows the frames, with or without a sound device.</summary>
public sealed class AudioSource : Component
{
    private const int MostShots = 12;

    private readonly List<Playback> _shots = [];
    private Playback? _main;
    private Bus? _bus;
    private float _startAt;
    private bool _paused;

    /// <summary>Another clip stops the one that plays.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                StopMain();
            }

            field = value;
        }
    }

    /// <summary>The mixer group; by default the project's first.</summary>
    public string Group
    {
        get => field ?? Runtime.Current.Project.MixerGroups[0];
        set => field = value == AudioMixer.Master || Runtime.Current.Project.MixerGroups.Contains(value)
            ? value
            : throw new ArgumentException($"there is no mixer group '{value}'");
    }

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    public float Pitch { get; set; } = 1;

    /// <summary>From -1, left, to 1.</summary>
    public float Pan { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnWake { get; set; }

    public bool Mute { get; set; }

    /// <summary>The cutoff in hertz; from 20,000 up nothing is cut.</summary>
    public float LowPass { get; set; } = 22000;

    /// <summary>How much of it is heard in a hall, from 0 to 1.</summary>
    public float Reverb { get; set; }

    public bool IsPlaying => !_paused && (_main is not null || _shots.Count > 0);

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => _main?.Seconds ?? _startAt;
        set
        {
            _startAt = value;
            if (_main is not null)
            {
                Begin();
            }
        }
    }

    /// <summary>Starts the clip, or goes on with it after a pause.</summary>
    public void Play()
    {
        if (!_paused || _main is null)
        {
            Begin();
        }

        _paused = false;
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip is not null && IsRunning)
        {
            _paused &= _main is not null;
            _shots.Add(new Playback(clip, volume, 0));
            if (_shots.Count > MostShots)
            {
                _shots[0].IsStopped = true;
                _shots.RemoveAt(0);
            }
        }
    }

    public void Stop()
    {
        StopMain();
        _shots.ForEach(static shot => shot.IsStopped = true);
        _shots.Clear();
        _paused = false;
    }

    public void Pause() => _paused = true;

    public void UnPause() => _paused = false;

    /// <summary>Moves its own clock on, and tells the audio thread how it stands.</summary>
    internal void Advance(AudioMixer mixer)
    {
        if (_main is null && _shots.Count == 0)
        {
            return;
        }

        var (gain, groupPitch) = mixer.Of(Group);
        float rate = _paused ? 0 : Math.Max(0, Pitch * groupPitch);
        if (mixer.IsAudible)
        {
            _bus ??= new Bus([.. Owner.Components.OfType<IAudioFilter>()]);
            _bus.Settings = new BusSettings(Mute || _paused ? 0 : Volume * gain, rate, Pan, LowPass, Reverb);
            _main?.Loops = Loop;
            mixer.Send(_bus, _main);
            foreach (var shot in _shots)
            {
                mixer.Send(_bus, shot);
            }
        }

        _main = _main?.Pass(rate * Routines.Time.RealDelta, Loop) == true ? _main : null;
        for (int i = _shots.Count - 1; i >= 0; i--)
        {
            if (!_shots[i].Pass(rate * Routines.Time.RealDelta, loops: false))
            {
                _shots.RemoveAt(i);
            }
        }
    }

    protected override void OnEnable()
    {
        Runtime.Current.Mixer.Sources.Add(this);
        if (PlayOnWake)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private void Begin()
    {
        StopMain();
        (_main, _startAt) = (Clip is null || !IsRunning ? null : new Playback(Clip, 1, _startAt), 0);
    }

    private void StopMain()
    {
        _main?.IsStopped = true;
        _main = null;
    }
}
