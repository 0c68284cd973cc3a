/*
 * Checks the block-wise Score.Render and Hall against plain versions kept here, which trade speed
 * and memory for being easy to follow. RecordedWhole lays each track on its own tape, ducks it,
 * adds it to the mix and the hall's send, then adds the hall and levels the result. It uses the
 * same Instrument, Dsp and PackedSound helpers as a base, so these tests judge how the parts are
 * put together and not the helpers themselves.
 */
namespace Vorn.Engine.Tests.Audio;

public class ScoreTests
{
    /// <summary>
    /// A little over the hall's two seconds of warming, and no whole number of blocks. The pad's chord outlasts the
    /// piece, the lead's last notes and echoes run past the end, and the first kick's dip starts before the start.
    /// </summary>
    private const string Piece = """
        tempo: 200
        swing: 0.3
        tracks:
          kick: {instrument: {wave: sine, pitch: 50, drop: [20, 0.05], length: 0.2}}
          bass: {instrument: {wave: saw, cutoff: 600, sustain: 0.7, release: 0.1}, gain: 0.8, duck: 0.6, pan: -0.4}
          pad: {instrument: {wave: triangle, sustain: 1, release: 0.6}, gain: 0.5, reverb: 0.5, duck: 0.3}
          lead: {instrument: [{wave: square, sustain: 0.5}, {wave: sine, at: 0.05, repeat: 2, every: 0.1}], gain: 0.6, echo: 0.5,
            reverb: 0.3, pan: 0.5}
        patterns:
          four: x . . . x . . . x . . . x . . o
          walk: A1 . A2 A1 . E2 . G1:2 - A1 . C2 D2 . E2:2
          wash: A3+E4+C5:32
          tune: E5 G5 A5:2 . C6 B5 . A5:4 G5:3 E5:6
        sections: {only: {bars: 2, kick: four, bass: walk, pad: wash, lead: tune}}
        order: [only]
        """;

    [Fact]
    public void APieceMixedInBlocksSoundsAsOneMixedOnWholeTapes()
    {
        using var run = new TestRun(("Piece.music.yaml", Piece));
        var score = new Score(run.Runtime.Library.Files.Single(file => file.Name == "Piece").Root);
        short[] made = score.Render().ToArray(), whole = RecordedWhole(score);
        Assert.Equal(whole.Length, made.Length);
        // Two steps of 16 bits are allowed, as floats summed in another order may round apart. The
        // next check keeps two silent mixes from passing.
        Assert.InRange(Enumerable.Range(0, made.Length).Max(i => Math.Abs(made[i] - whole[i])), 0, 2);
        Assert.Contains(made, sample => Math.Abs(sample) > 8000);
    }

    [Fact]
    public void TheHallIsThePlainLoopHoweverItsInputIsCut()
    {
        var random = new Random(1);
        float[] send = [.. Enumerable.Range(0, 2 * 20000).Select(_ => random.NextSingle() - 0.5f)];
        float[] expected = new float[send.Length], heard = new float[send.Length];
        new PlainHall().AddTo(expected, send, 0.7f);
        var hall = new Hall();
        for (int at = 0, length; at < send.Length; at += length)
        {
            // Lengths are even so that no cut parts a left sample from its right. They fall on
            // both sides of the shortest delay line, 1009 frames.
            length = Math.Min(2 * random.Next(1, 4000), send.Length - at);
            hall.AddTo(heard.AsSpan(at, length), send.AsSpan(at, length), 0.7f);
        }

        // No tolerance here: a change to the order of the hall's arithmetic can fail this test.
        Assert.Equal(expected, heard);
    }

    /// <summary>The mix made as it first was, on three tapes as long as the piece.</summary>
    private static short[] RecordedWhole(Score score)
    {
        float[] mix = new float[2 * score.Frames], send = new float[2 * score.Frames], own = new float[2 * score.Frames];
        foreach (var track in score.Tracks.Values)
        {
            Array.Clear(own);
            // Notes alike in key and steps are rendered once and laid down at each place with
            // their own force.
            foreach (var same in track.Notes.GroupBy(note => (note.Key, note.Steps)))
            {
                float held = same.Key.Steps * score.StepSeconds * 0.95f;
                float[] played = new float[2 * track.Instrument.Frames(held)];
                track.Instrument.Render(same.First().Hertz, held, played);
                foreach (var note in same)
                {
                    Dsp.Add(own, played, score.FrameOf(note), new Vector2(note.Force));
                }
            }

            // Ducking comes before the track is mixed, sent or echoed, so all three carry the dip.
            foreach (var kick in track.Duck > 0 ? score.Tracks.GetValueOrDefault("kick")?.Notes ?? [] : [])
            {
                const int Dip = 200;
                int length = Dsp.Frames(3 * score.StepSeconds);
                for (int i = -Dip; i < length; i++)
                {
                    // The dip's depth goes from 0 at i = -200 to 1 at the kick and back towards 0
                    // over three steps; at the kick a duck of 0.6 leaves 0.4 of the sound.
                    float dip = 1 - track.Duck * Ease.Smooth.Apply(i < 0 ? 1 + (float)i / Dip : 1 - (float)i / length);
                    // A kick at frame 0 begins its dip at the end of the piece. The length is
                    // added first because a remainder of a negative number is negative in C#.
                    int at = 2 * ((score.FrameOf(kick) + i + score.Frames) % score.Frames);
                    own[at] *= dip;
                    own[at + 1] *= dip;
                }
            }

            var gain = Dsp.Balance(track.Pan) * track.Gain;
            Dsp.Add(mix, own, 0, gain);
            Dsp.Add(send, track.Reverb > 0 ? own : [], 0, gain * track.Reverb);
            float echo = track.Gain * track.Echo;
            // For the lead, echo starts at 0.6 × 0.5 = 0.3 and goes on to 0.12, 0.048 and 0.019;
            // the next falls below 0.01 and ends the loop after four laps, on alternate sides.
            for (int lap = 1; lap <= 12 && echo > 0.01f; lap++, echo *= 0.4f)
            {
                Dsp.Add(mix, own, Dsp.Frames(lap * 3 * score.StepSeconds), Dsp.Balance(lap % 2 == 0 ? 0.6f : -0.6f) * echo);
            }
        }

        var hall = new PlainHall();
        int tail = Math.Min(send.Length, 2 * Dsp.Frames(Hall.TailSeconds));
        // Warms the hall with the end of the piece and throws the sound away, so that the true
        // pass after it opens with the ring a loop would carry over.
        hall.AddTo(new float[tail], send.AsSpan(^tail..));
        hall.AddTo(mix, send);
        double power = 0;
        foreach (float sample in mix)
        {
            power += sample * sample;
        }

        // Brings the root mean square to -18 decibels. The floor of 1e-6 keeps a silent mix from
        // dividing by zero.
        float level = Dsp.Gain(-18) / (float)Math.Max(Math.Sqrt(power / mix.Length), 1e-6);
        return PackedSound.Pack(mix, sample => Dsp.Limit(sample * level)).ToArray();
    }

    /// <summary>The hall as a loop over frames and lines.</summary>
    private sealed class PlainHall
    {
        private readonly float[][] _lines = [.. new[] { 1009, 1361, 1663, 1979, 2293, 2621, 2957, 3323 }.Select(length => new float[length])];
        private readonly float[] _heard = new float[8];
        private readonly int[] _places = new int[8];

        public void AddTo(Span<float> mix, ReadOnlySpan<float> send, float amount = 1)
        {
            for (int i = 0; i < mix.Length; i += 2)
            {
                float sum = 0;
                for (int line = 0; line < 8; line++)
                {
                    // Each line's oldest sample goes through a smoothing filter, and the filtered
                    // value is what is heard, summed and fed back.
                    sum += _heard[line] += 0.55f * (_lines[line][_places[line]] - _heard[line]);
                    mix[i + line % 2] += _heard[line] * (line % 4 < 2 ? 0.3f : -0.3f) * amount;
                }

                // A second loop, since each line needs the whole sum and its neighbour's value
                // from this same frame.
                for (int line = 0; line < 8; line++)
                {
                    // With eight lines, taking a quarter of the sum from each keeps their total
                    // energy, so the die-away comes from 0.86 and the filter. The 1e-15 keeps a
                    // fading tail off subnormal floats, which can be slow.
                    _lines[line][_places[line]] = send[i + line % 2] + (_heard[(line + 1) % 8] - sum / 4) * 0.86f + 1e-15f;
                    _places[line] = (_places[line] + 1) % _lines[line].Length;
                }
            }
        }
    }
}
