namespace Vorn.Engine.Audio;

/// <summary>Reverberation: eight damped delay lines that feed each other.</summary>
internal sealed class Hall
{
    public const float TailSeconds = 2;

    private const float Feedback = 0.86f;
    private const float Brightness = 0.55f;

    private readonly float[][] _lines = [.. new[] { 1009, 1361, 1663, 1979, 2293, 2621, 2957, 3323 }.Select(length => new float[length])];
    private readonly float[] _heard = new float[8];
    private readonly int[] _places = new int[8];

    public void AddTo(Span<float> mix, ReadOnlySpan<float> send, float amount = 1)
    {
        while (!mix.IsEmpty)
        {
            int run = mix.Length / 2;
            for (int line = 0; line < _lines.Length; line++)
            {
                run = Math.Min(run, _lines[line].Length - _places[line]);
            }

            Run(mix[..(2 * run)], send[..(2 * run)], amount);
            for (int line = 0; line < _lines.Length; line++)
            {
                _places[line] = (_places[line] + run) % _lines[line].Length;
            }

            mix = mix[(2 * run)..];
            send = send[(2 * run)..];
        }
    }

    /// <summary>
    /// A stretch in which no line comes round to its start. The lines are spelled out so that what they hear stays in
    /// registers: a piece runs a hall over the whole of each track that has reverberation.
    /// </summary>
    private void Run(Span<float> mix, ReadOnlySpan<float> send, float amount)
    {
        Span<float> l0 = _lines[0].AsSpan(_places[0]), l1 = _lines[1].AsSpan(_places[1]), l2 = _lines[2].AsSpan(_places[2]), l3 = _lines[3].AsSpan(_places[3]);
        Span<float> l4 = _lines[4].AsSpan(_places[4]), l5 = _lines[5].AsSpan(_places[5]), l6 = _lines[6].AsSpan(_places[6]), l7 = _lines[7].AsSpan(_places[7]);
        float h0 = _heard[0], h1 = _heard[1], h2 = _heard[2], h3 = _heard[3], h4 = _heard[4], h5 = _heard[5], h6 = _heard[6], h7 = _heard[7];
        for (int i = 0; i < mix.Length / 2; i++)
        {
            h0 += Brightness * (l0[i] - h0);
            h1 += Brightness * (l1[i] - h1);
            h2 += Brightness * (l2[i] - h2);
            h3 += Brightness * (l3[i] - h3);
            h4 += Brightness * (l4[i] - h4);
            h5 += Brightness * (l5[i] - h5);
            h6 += Brightness * (l6[i] - h6);
            h7 += Brightness * (l7[i] - h7);
            mix[2 * i] = mix[2 * i] + h0 * 0.3f * amount + h2 * -0.3f * amount + h4 * 0.3f * amount + h6 * -0.3f * amount;
            mix[2 * i + 1] = mix[2 * i + 1] + h1 * 0.3f * amount + h3 * -0.3f * amount + h5 * 0.3f * amount + h7 * -0.3f * amount;
            float back = (h0 + h1 + h2 + h3 + h4 + h5 + h6 + h7) / 4, left = send[2 * i], right = send[2 * i + 1];
            l0[i] = left + (h1 - back) * Feedback + 1e-15f;
            l1[i] = right + (h2 - back) * Feedback + 1e-15f;
            l2[i] = left + (h3 - back) * Feedback + 1e-15f;
            l3[i] = right + (h4 - back) * Feedback + 1e-15f;
            l4[i] = left + (h5 - back) * Feedback + 1e-15f;
            l5[i] = right + (h6 - back) * Feedback + 1e-15f;
            l6[i] = left + (h7 - back) * Feedback + 1e-15f;
            l7[i] = right + (h0 - back) * Feedback + 1e-15f;
        }

        (_heard[0], _heard[1], _heard[2], _heard[3], _heard[4], _heard[5], _heard[6], _heard[7]) = (h0, h1, h2, h3, h4, h5, h6, h7);
    }

    /// <summary>How many frames from the end of a loop the hall hears before its start.</summary>
    public static int Warming(int frames) => Math.Min(frames, Dsp.Frames(TailSeconds));

    /// <summary>For a loop, the hall first hears the end, so that its tail lies over the start.</summary>
    public static void Apply(Span<float> mix, ReadOnlySpan<float> send, float amount, bool loops)
    {
        var hall = new Hall();
        using Tape heard = new(loops ? Warming(send.Length / 2) : 0);
        hall.AddTo(heard.Samples, send[^heard.Samples.Length..]);
        hall.AddTo(mix, send, amount);
    }
}
