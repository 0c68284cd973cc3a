using System.Runtime.InteropServices;

namespace Vorn.Engine.Audio;

internal static class Dsp
{
    private const float Knee = 0.6f;
    private const float Ceiling = 0.87f;

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    public static float Ratio(float semitones) => MathF.Pow(2, semitones / 12);

    public static int Frames(float seconds) => (int)(seconds * AudioClip.SampleRate);

    public static Vector2 Balance(float pan) => new(Maths.Clamp01(1 - pan), Maths.Clamp01(1 + pan));

    /// <summary>Leaves quiet sound alone and bends the loud so that it stays under -1 dBFS.</summary>
    public static float Limit(float sample) => Math.Abs(sample) <= Knee
        ? sample
        : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (Ceiling - Knee)), sample);

    /// <summary>Adds one stereo buffer into another from a frame on. What runs past the end comes round to the start.</summary>
    public static void Add(Span<float> into, ReadOnlySpan<float> sound, int frame, Vector2 gain)
    {
        for (int at = 2 * frame % into.Length; !sound.IsEmpty; at = 0)
        {
            int length = Math.Min(sound.Length, into.Length - at);
            var target = MemoryMarshal.Cast<float, Vector2>(into.Slice(at, length));
            var source = MemoryMarshal.Cast<float, Vector2>(sound[..length]);
            for (int i = 0; i < source.Length; i++)
            {
                target[i] += source[i] * gain;
            }

            sound = sound[length..];
        }
    }

    /// <summary>Adds echoes of <paramref name="send"/> that bounce from side to side.</summary>
    public static void Echo(Span<float> into, ReadOnlySpan<float> send, float seconds, float feedback, float mix)
    {
        foreach (var (delay, gain) in Laps(seconds, feedback, mix))
        {
            Add(into, send, delay, gain);
        }
    }

    /// <summary>How late each echo comes, and how loud it is on each side.</summary>
    public static IEnumerable<(int Delay, Vector2 Gain)> Laps(float seconds, float feedback, float mix)
    {
        for (int lap = 1; lap <= 12 && mix > 0.01f; lap++, mix *= feedback)
        {
            yield return (Frames(lap * seconds), Balance(lap % 2 == 0 ? 0.6f : -0.6f) * mix);
        }
    }
}

/// <summary>A resonant two-pole filter that may be retuned as it runs.</summary>
internal struct Filter
{
    private float _damping, _a1, _a2, _a3, _band, _low;

    public void Tune(float hertz, float resonance)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(hertz, 10, 20000) / AudioClip.SampleRate);
        _damping = 1.414f * (1 - Math.Clamp(resonance, 0, 0.97f));
        _a1 = 1 / (1 + g * (g + _damping));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float LowPass(float input) => Run(input).Low;

    public float BandPass(float input) => Run(input).Band * _damping;

    public float HighPass(float input)
    {
        var (low, band) = Run(input);
        return input - _damping * band - low;
    }

    private (float Low, float Band) Run(float input)
    {
        // The offset keeps a dying tail out of the tiny numbers that processors are slow with.
        float rest = input + 1e-15f - _low;
        float band = _a1 * _band + _a2 * rest, low = _low + _a2 * _band + _a3 * rest;
        (_band, _low) = (2 * band - _band, 2 * low - _low);
        return (low, band);
    }
}
