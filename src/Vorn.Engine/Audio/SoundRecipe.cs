/*
 * Mixes the voices of an effect into one stereo buffer and packs it at a chosen peak. Render adds
 * each stroke at its start time, runs echo and then reverberation over the mix, and measures the
 * loudest sample only after both. Frames and Render walk the same Strokes, so the tape holds the
 * last stroke and its tails unless Loop fixes the length.
 */
namespace Vorn.Engine.Audio;

/// <summary>Something the synthesiser can play. It knows its length without playing.</summary>
internal interface IRecipe
{
    int Frames { get; }

    PackedSound Render();
}

/// <summary>An effect: layers of voices, with echo and reverberation, brought to a level.</summary>
internal sealed class SoundRecipe : IRecipe
{
    private const float UsualLength = 0.3f;

    [Authored]
    public Voice[] Layers { get; set; } = null!;

    public float Level { get; set; } = -6;

    public EchoSettings? Echo { get; set; }

    public float Reverb { get; set; }

    public float? Loop { get; set; }

    public int Frames => Math.Max(1, Loop is { } loop ? Dsp.Frames(loop)
        : Layers.SelectMany(voice => Strokes(voice).Select(stroke => Dsp.Frames(stroke.At) + voice.FramesFor(stroke.Held))).DefaultIfEmpty().Max()
            + Dsp.Frames((Echo?.Tail ?? 0) + (Reverb > 0 ? Hall.TailSeconds * Math.Min(1, 0.4f + Reverb) : 0)));

    public PackedSound Render()
    {
        // Working buffers of a long sound would otherwise lie in the collector's heap until it next looks there.
        int longest = Layers.SelectMany(voice => Strokes(voice).Select(stroke => voice.FramesFor(stroke.Held))).DefaultIfEmpty().Max();
        using Tape tape = new(Frames), copy = new(Frames), played = new(longest);
        var sound = tape.Samples;
        foreach (var voice in Layers)
        {
            foreach (var (at, hertz, held) in Strokes(voice))
            {
                // One buffer serves each stroke in turn without clearing, as Voice.Render writes
                // every sample of the slice. It takes two samples a frame, left and right.
                var stroke = played.Samples[..(2 * voice.FramesFor(held))];
                voice.Render(hertz, held, stroke);
                Dsp.Add(sound, stroke, Dsp.Frames(at), Vector2.One);
            }
        }

        if (Echo is not null)
        {
            sound.CopyTo(copy.Samples);
            Dsp.Echo(sound, copy.Samples, Echo.Time, Echo.Feedback, Echo.Mix);
        }

        if (Reverb > 0)
        {
            sound.CopyTo(copy.Samples);
            Hall.Apply(sound, copy.Samples, Reverb, Loop is not null);
        }

        // Starts above zero so that silence does not divide by zero in the gain.
        float loudest = 1e-6f;
        for (int i = 0; i < sound.Length; i++)
        {
            loudest = Math.Max(loudest, Math.Abs(sound[i]));
        }

        float gain = Dsp.Gain(Math.Min(Level, -1.2f)) / loudest;
        // Fades the last 400 samples, 200 frames, so the end does not click. A loop is left alone,
        // since its end must meet its start.
        for (int i = 0; Loop is null && i < sound.Length; i++)
        {
            sound[i] *= Math.Min(1, (sound.Length - i) / 400f);
        }

        return PackedSound.Pack(sound, sample => sample * gain);
    }

    private static IEnumerable<(float At, float Hertz, float Held)> Strokes(Voice voice)
    {
        // Seconds in one step. With a melody of 8 steps at 0.25 s, each lap begins 2 s after the
        // one before.
        float every = voice.Every ?? voice.Length ?? UsualLength;
        return from lap in Enumerable.Range(0, voice.Repeat)
               from note in voice.Notes?.Notes ?? [new Note(0, 1, 69, 1)]
               select (voice.At + (lap * (voice.Notes?.Steps ?? 1) + note.Step) * every, note.Hertz, note.Steps * every);
    }

    /// <summary>
    /// With the defaults, echoes of 0.3, 0.09 and 0.027 pass the 0.01 limit and 0.0081 does not, so
    /// Tail is 3 * 0.15 = 0.45 s.
    /// </summary>
    internal sealed class EchoSettings
    {
        public float Time { get; set; } = 0.15f;

        public float Feedback { get; set; } = 0.3f;

        public float Mix { get; set; } = 0.3f;

        /// <summary>Until the last echo that can be heard has begun.</summary>
        internal float Tail => Time * Enumerable.Range(0, 12).Count(lap => Mix * MathF.Pow(Feedback, lap) > 0.01f);
    }
}
