/*
 * Builds a looping piece from a node and renders it to packed samples. The constructor walks the
 * sections in order, and Arrange copies their pattern notes into the tracks. RenderAlone then
 * takes track after track: Prepare plays the distinct notes onto tapes, Record and Lay add them up
 * for a block of frames, and the block goes into the mix directly, through a hall and as echoes.
 * Places wrap at Frames, so tails that pass the end sound over the start. Last, the whole mix is
 * levelled, limited and packed.
 */
using System.Text.RegularExpressions;

namespace Vorn.Engine.Audio;

/// <summary>A piece of music that loops: tracks play patterns, section after section.</summary>
internal sealed partial class Score : IRecipe
{
    private const int StepsInBar = 16;
    private const float Loudness = -18;
    private const int Block = 4096;

    /// <summary>A piece's tape is tens of megabytes, so pieces are rendered one at a time.</summary>
    private static readonly Lock OneAtATime = new();

    private readonly Dictionary<string, Track> _tracks;
    private readonly float _stepSeconds;
    private readonly float _swing;

    public Score(Node node)
    {
        node.AllowOnly("tempo", "swing", "tracks", "patterns", "sections", "order");
        // A step is a quarter of a beat, 60 / tempo / 4 seconds: tempo 120 gives 0.125 s, and so 2
        // s for a bar of 16 steps.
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

    internal IReadOnlyDictionary<string, Track> Tracks => _tracks;

    internal float StepSeconds => _stepSeconds;

    public PackedSound Render()
    {
        lock (OneAtATime)
        {
            return RenderAlone();
        }
    }

    private PackedSound RenderAlone()
    {
        using Tape mix = new(Frames);
        float[] own = new float[2 * Block], send = new float[2 * Block];
        foreach (var track in _tracks.Values)
        {
            using var part = Prepare(track);
            var gain = Dsp.Balance(track.Pan) * track.Gain;
            // Echoes come three steps apart, each 0.4 times as loud as the last, until the level
            // is down to 0.01; a track without echo gets none.
            var laps = Dsp.Laps(3 * _stepSeconds, 0.4f, track.Gain * track.Echo).ToArray();

            // Each track has a hall of its own, so that only one track's notes are kept at a time.
            var hall = track.Reverb > 0 ? new Hall() : null;

            // The hall first hears the end, so that its tail lies over the start.
            for (int at = Frames - Hall.Warming(Frames); hall is not null && at < Frames; at += Block)
            {
                var sound = own.AsSpan(0, 2 * Math.Min(Block, Frames - at));
                Record(part, at, sound);
                // Only the hall's inner state matters here: what it adds to sound is overwritten
                // by the next Record.
                hall.AddTo(sound, Send(sound, send, gain * track.Reverb));
            }

            for (int at = 0; at < Frames; at += Block)
            {
                var into = mix.Samples.Slice(2 * at, 2 * Math.Min(Block, Frames - at));
                var sound = own.AsSpan(0, into.Length);
                // The dry sound goes to the mix and the hall first, because the echoes below are
                // recorded over the same buffer.
                Record(part, at, sound);
                Dsp.Add(into, sound, 0, gain);
                hall?.AddTo(into, Send(sound, send, gain * track.Reverb));
                foreach (var (delay, echo) in laps)
                {
                    Record(part, at - delay, sound);
                    Dsp.Add(into, sound, 0, echo);
                }
            }
        }

        double power = 0;
        foreach (float sample in mix.Samples)
        {
            power += sample * sample;
        }

        // The root mean square of the mix is brought to -18 dB, about 0.126, so a mix at 0.063 is
        // doubled. The floor of 1e-6 keeps a silent piece from dividing by zero.
        float level = Dsp.Gain(Loudness) / (float)Math.Max(Math.Sqrt(power / mix.Samples.Length), 1e-6);
        return PackedSound.Pack(mix.Samples, sample => Dsp.Limit(sample * level));
    }

    private static void Arrange(Track track, Node line, Dictionary<string, Melody> patterns, int step, int end)
    {
        string[] words = line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The line's words repeat until the section is full, and Melody.Read lets no pattern
        // through without steps, so the loop ends. A note that would start at or past the end is
        // dropped, but one that starts before it keeps its length.
        for (int i = 0; step < end; i++)
        {
            var word = PatternWord().Match(words[i % words.Length]).Groups;
            var pattern = patterns.GetValueOrDefault(word[1].Value) ?? throw line.Error($"there is no pattern '{word[1].Value}'");
            int shift = word[2].Success ? int.Parse(word[2].ValueSpan, System.Globalization.CultureInfo.InvariantCulture) : 0;
            track.Notes.AddRange(pattern.Notes.Select(note => note with { Step = step + note.Step, Key = note.Key + shift }).Where(note => note.Step < end));
            step += pattern.Steps;
        }
    }

    /// <summary>
    /// A trailing signed number shifts the keys in semitones: 'bass-12' is the pattern 'bass' an
    /// octave down.
    /// </summary>
    [GeneratedRegex(@"^(.*?)([-+]\d+)?$")]
    private static partial Regex PatternWord();

    /// <summary>
    /// Swing delays odd steps by that share of a step: with 0.5, step 3 sounds at 3.5 while step 2
    /// stays.
    /// </summary>
    internal int FrameOf(Note note) => Dsp.Frames((note.Step + note.Step % 2 * _swing) * _stepSeconds);

    /// <summary>Each different note is played once, onto a tape of its own, and copied to wherever it falls.</summary>
    private Part Prepare(Track track)
    {
        const int Dip = 200;
        int length = Dsp.Frames(3 * _stepSeconds);
        // Index 0 lies 200 frames before the kick and index 200 on the kick itself. The input to
        // the easing climbs from 0 to 1 up to there, then falls back over three steps.
        float[] dips = [.. Enumerable.Range(-Dip, Dip + length).Select(i => 1 - track.Duck * Ease.Smooth.Apply(i < 0 ? 1 + (float)i / Dip : 1 - (float)i / length))];
        var kicks = track.Duck > 0 ? _tracks.GetValueOrDefault("kick")?.Notes ?? [] : [];

        // A dip starts before its kick, and is counted from a loop later so that it is never negative.
        Part part = new([.. kicks.Select(kick => FrameOf(kick) % Frames - Dip + Frames)], dips);
        try
        {
            // Force is left out of the key because it is applied when a stroke is laid, so loud
            // and soft notes share a tape.
            foreach (var same in track.Notes.GroupBy(note => (note.Key, note.Steps)))
            {
                float held = same.Key.Steps * _stepSeconds * 0.95f;
                Tape played = new(track.Instrument.Frames(held));
                // Listed before it is rendered, so that the catch below disposes of it too if
                // Render throws.
                part.Played.Add(played);
                track.Instrument.Render(same.First().Hertz, held, played.Samples);
                part.Strokes.AddRange(same.Select(note => (FrameOf(note) % Frames, played, note.Force)));
            }
        }
        catch
        {
            part.Dispose();
            throw;
        }

        return part;
    }

    /// <summary>
    /// The result is a view of the shared send buffer and holds only until the next call. It is
    /// cleared first because Dsp.Add adds.
    /// </summary>
    private static ReadOnlySpan<float> Send(ReadOnlySpan<float> sound, float[] send, Vector2 gain)
    {
        var span = send.AsSpan(0, sound.Length);
        span.Clear();
        Dsp.Add(span, sound, 0, gain);
        return span;
    }

    /// <summary>The track's sound from a frame on, as long as the buffer, coming round to the start after the end.</summary>
    private void Record(Part part, int from, Span<float> sound)
    {
        // An echo may ask for a frame before the start, even by more than a loop: with 1000
        // frames, -100 becomes 900. The buffer must be no longer than the loop, as it is split
        // only once.
        from = (from % Frames + Frames) % Frames;
        int before = Math.Min(sound.Length / 2, Frames - from);
        Lay(part, from, sound[..(2 * before)]);
        if (2 * before < sound.Length)
        {
            Lay(part, 0, sound[(2 * before)..]);
        }
    }

    /// <summary>Over frames that stop short of the end. A note or a dip is laid again for each time round the loop that it lasts.</summary>
    private void Lay(Part part, int from, Span<float> sound)
    {
        int length = sound.Length / 2;
        sound.Clear();
        foreach (var (start, tape, force) in part.Strokes)
        {
            var played = tape.Samples;
            // Here round is where the stretch begins on each pass of the loop. With 1000 frames, a
            // stroke from 900 to 1200 misses the stretch 0 to 100 on the first pass, but on the
            // second, at 1000, it gives its own frames 100 to 200.
            for (int round = from; round < start + played.Length / 2; round += Frames)
            {
                int first = Math.Max(start, round), last = Math.Min(start + played.Length / 2, round + length);
                if (first < last)
                {
                    Dsp.Add(sound[(2 * (first - round))..(2 * (last - round))], played.Slice(2 * (first - start), 2 * (last - first)), 0, new Vector2(force));
                }
            }
        }

        // Dips scale the finished sum, so they come after the strokes; where two overlap, their
        // gains multiply.
        foreach (int start in part.Kicks)
        {
            for (int round = from; round < start + part.Dips.Length; round += Frames)
            {
                for (int at = Math.Max(start, round); at < Math.Min(start + part.Dips.Length, round + length); at++)
                {
                    float gain = part.Dips[at - start];
                    sound[2 * (at - round)] *= gain;
                    sound[2 * (at - round) + 1] *= gain;
                }
            }
        }
    }

    /// <summary>A track made ready to be heard: its notes played, where each falls, and the dip that each kick makes.</summary>
    private sealed class Part(int[] kicks, float[] dips) : IDisposable
    {
        public List<Tape> Played { get; } = [];

        public List<(int Frame, Tape Sound, float Force)> Strokes { get; } = [];

        public int[] Kicks => kicks;

        public float[] Dips => dips;

        public void Dispose() => Played.ForEach(tape => tape.Dispose());
    }

    internal sealed class Track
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
