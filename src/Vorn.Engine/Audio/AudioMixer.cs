/*
 * Joins the frame side of sound to the side that fills buffers. On each Advance the sources ask Of
 * for the gain and pitch of their group and Send their playbacks to their bus; Mix, perhaps on
 * another thread, sums the buses, adds the hall and limits the result. The lock _gate guards the
 * list of buses and the playbacks joining them.
 */
namespace Vorn.Engine.Audio;

/// <summary>
/// Sums the sources. Each group, and Master above them, has the parameters <c>&lt;Group&gt;Volume</c> in decibels and
/// <c>&lt;Group&gt;Pitch</c>. It needs no device: whoever wants the sound calls <see cref="Mix"/>.
/// </summary>
public sealed class AudioMixer
{
    internal const string Master = "Master";

    /// <summary>
    /// At this many decibels or fewer the gain is exactly zero.
    /// </summary>
    private const float Silence = -80;

    private readonly Lock _gate = new();
    /// <summary>
    /// Holds the same Parameter objects as _groups, so a value set by name reaches the group
    /// without a lookup in Of.
    /// </summary>
    private readonly Dictionary<string, Parameter> _parameters = [];
    private readonly Dictionary<string, (Parameter Volume, Parameter Pitch)> _groups = [];
    private readonly List<Bus> _buses = [];
    private readonly Hall _hall = new();
    private readonly bool _rendersLater;
    /// <summary>
    /// Two stretches, each as long as the buffer: the sum sent to the hall, then the sound of the
    /// bus at hand.
    /// </summary>
    private float[] _scratch = [];

    internal AudioMixer(Project project, bool audible, bool rendersLater)
    {
        (IsAudible, _rendersLater) = (audible, rendersLater);
        foreach (string group in project.MixerGroups.Append(Master))
        {
            _groups[group] = (_parameters[group + "Volume"] = new(), _parameters[group + "Pitch"] = new() { Value = 1 });
        }

        foreach (var (alias, name) in project.MixerAliases)
        {
            // An alias shares the object of the parameter it names, so setting either sets both.
            _parameters[alias] = _parameters.GetValueOrDefault(name) ?? throw new ContentException($"The mixer has no parameter '{name}'.");
        }
    }

    internal bool IsAudible { get; }

    internal Roster<AudioSource> Sources { get; } = new();

    public static void SetFloat(string name, float value) => Named(name).Value = value;

    public static float GetFloat(string name) => Named(name).Value;

    /// <summary>Fills a buffer with the next stretch of sound, left and right in turn. Any thread may call it.</summary>
    public void Mix(Span<float> stereo)
    {
        lock (_gate)
        {
            _scratch = _scratch.Length < 2 * stereo.Length ? new float[2 * stereo.Length] : _scratch;
            var hall = _scratch.AsSpan(0, stereo.Length);
            stereo.Clear();
            hall.Clear();
            foreach (var bus in _buses)
            {
                bus.AddTo(stereo, hall, _scratch.AsSpan(stereo.Length, stereo.Length));
            }

            // A bus with nothing left to play is dropped; Send puts it back with its next
            // playback.
            _buses.RemoveAll(static bus => bus.Playing.Count == 0);
            _hall.AddTo(stereo, hall);
            foreach (ref float sample in stereo)
            {
                sample = Dsp.Limit(sample);
            }
        }
    }

    internal void Advance()
    {
        Sources.Sweep();
        for (int i = 0; i < Sources.Count; i++)
        {
            Sources[i]!.Advance(this);
        }
    }

    internal (float Gain, float Pitch) Of(string name)
    {
        var ((volume, pitch), (allVolume, allPitch)) = (_groups[name], _groups[Master]);
        // Decibels add where gains multiply: a group at -6 under Master at -4 gives -10. Master
        // asked for itself must not count twice.
        float decibels = allVolume.Value + (name == Master ? 0 : volume.Value);
        return (decibels <= Silence ? 0 : Dsp.Gain(decibels), allPitch.Value * (name == Master ? 1 : pitch.Value));
    }

    internal void Send(Bus bus, Playback? playback)
    {
        // Sources send their playbacks on each pass. One that already has its samples has joined
        // its bus, and adding it again would play it double.
        if (playback is not { Samples: null })
        {
            return;
        }

        // Fetched outside the lock, because rendering may happen right here and would hold up Mix.
        playback.Samples = playback.Clip.Samples(_rendersLater);
        lock (_gate)
        {
            bus.Playing.Add(playback);
            if (!_buses.Contains(bus))
            {
                _buses.Add(bus);
            }
        }
    }

    private static Parameter Named(string name) =>
        Runtime.Current.Mixer._parameters.GetValueOrDefault(name) ?? throw new ContentException($"The mixer has no parameter '{name}'.");

    private sealed class Parameter
    {
        public float Value { get; set; }
    }
}
