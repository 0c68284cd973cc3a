using System.Text.RegularExpressions;

namespace Vorn.Engine.Audio;

/// <summary>A piece of music that loops: tracks play patterns, section after section.</summary>
internal sealed partial class Score : IRecipe
{
    private const int StepsInBar = 16;
    private const float Loudness = -18;

    /// <summary>A piece's working tapes are tens of megabytes, so pieces are rendered one at a time.</summary>
    private static readonly Lock OneAtATime = new();

    private readonly Dictionary<string, Track> _tracks;
    private readonly float _stepSeconds;
    private readonly float _swing;

    public Score(Node node)
    {
        node.AllowOnly("tempo", "swing", "tracks", "patterns", "sections", "order");
        _stepSeconds = 15 / node.Require("tempo").Number;
        _swing = node["swing"]?.Number ?? 0;
        _tracks = node.Require("tracks").As<Dictionary<string, Track>>();
        var patterns = node.Require("patterns").As<Dictionary<string, Melody>>();
        int start = 0;
        foreach (var name in node.Require("order").AsList)
        {
            var section = node.Require("sections")[name.Text] ?? throw name.Error($"there is no section '{name.Text}'");
            int end = start + section.Require("bars").As<int>() * StepsInBar;
            foreach (var (track, line) in section.Without("bars").Entries)
            {
                Arrange(_tracks.GetValueOrDefault(track.Text) ?? throw track.Error($"there is no track '{track.Text}'"), line, patterns, start, end);
            }

            start = end;
        }

        Frames = start > 0 ? Dsp.Frames(start * _stepSeconds) : throw node.Error("the piece has no bars");
    }

    public int Frames { get; }

    public short[] Render()
    {
        lock (OneAtATime)
        {
            return RenderAlone();
        }
    }

    private short[] RenderAlone()
    {
        using Tape mix = new(Frames), hall = new(Frames), own = new(Frames);
        foreach (var track in _tracks.Values)
        {
            Record(track, own.Samples);
            var gain = Dsp.Balance(track.Pan) * track.Gain;
            Dsp.Add(mix.Samples, own.Samples, 0, gain);
            Dsp.Add(hall.Samples, track.Reverb > 0 ? own.Samples : [], 0, gain * track.Reverb);
            Dsp.Echo(mix.Samples, own.Samples, 3 * _stepSeconds, 0.4f, track.Gain * track.Echo);
        }

        Hall.Apply(mix.Samples, hall.Samples, 1, loops: true);
        double power = 0;
        foreach (float sample in mix.Samples)
        {
            power += sample * sample;
        }

        float level = Dsp.Gain(Loudness) / (float)Math.Max(Math.Sqrt(power / mix.Samples.Length), 1e-6);
        return Dsp.Quantize(mix.Samples, sample => Dsp.Limit(sample * level));
    }

    private static void Arrange(Track track, Node line, Dictionary<string, Melody> patterns, int step, int end)
    {
        string[] words = line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; step < end; i++)
        {
            var word = PatternWord().Match(words[i % words.Length]).Groups;
            var pattern = patterns.GetValueOrDefault(word[1].Value) ?? throw line.Error($"there is no pattern '{word[1].Value}'");
            int shift = word[2].Success ? int.Parse(word[2].ValueSpan, System.Globalization.CultureInfo.InvariantCulture) : 0;
            track.Notes.AddRange(pattern.Notes.Select(note => note with { Step = step + note.Step, Key = note.Key + shift }).Where(note => note.Step < end));
            step += pattern.Steps;
        }
    }

    [GeneratedRegex(@"^(.*?)([-+]\d+)?$")]
    private static partial Regex PatternWord();

    private int FrameOf(Note note) => Dsp.Frames((note.Step + note.Step % 2 * _swing) * _stepSeconds);

    /// <summary>Each different note is played once, and copied to wherever it falls.</summary>
    private void Record(Track track, Span<float> sound)
    {
        sound.Clear();
        foreach (var same in track.Notes.GroupBy(note => (note.Key, note.Steps)))
        {
            float[] played = track.Instrument.Render(same.First().Hertz, same.Key.Steps * _stepSeconds * 0.95f);
            foreach (var note in same)
            {
                Dsp.Add(sound, played, FrameOf(note), new Vector2(note.Force));
            }
        }

        foreach (var kick in track.Duck > 0 ? _tracks.GetValueOrDefault("kick")?.Notes ?? [] : [])
        {
            Duck(sound, FrameOf(kick), track.Duck);
        }
    }

    private void Duck(Span<float> sound, int kick, float depth)
    {
        const int Dip = 200;
        int length = Dsp.Frames(3 * _stepSeconds);
        for (int i = -Dip; i < length; i++)
        {
            float gain = 1 - depth * Ease.Smooth.Apply(i < 0 ? 1 + (float)i / Dip : 1 - (float)i / length);
            int at = 2 * ((kick + i + Frames) % Frames);
            sound[at] *= gain;
            sound[at + 1] *= gain;
        }
    }

    private sealed class Track
    {
        [Authored]
        public Instrument Instrument { get; set; } = null!;

        public float Gain { get; set; } = 1;
        public float Pan { get; set; }
        public float Echo { get; set; }
        public float Reverb { get; set; }
        public float Duck { get; set; }

        internal List<Note> Notes { get; } = [];
    }
}
