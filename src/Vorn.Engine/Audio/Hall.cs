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
        for (int i = 0; i < mix.Length; i += 2)
        {
            float sum = 0;
            for (int line = 0; line < _lines.Length; line++)
            {
                sum += _heard[line] += Brightness * (_lines[line][_places[line]] - _heard[line]);
                mix[i + line % 2] += _heard[line] * (line % 4 < 2 ? 0.3f : -0.3f) * amount;
            }

            for (int line = 0; line < _lines.Length; line++)
            {
                _lines[line][_places[line]] = send[i + line % 2] + (_heard[(line + 1) % 8] - sum / 4) * Feedback + 1e-15f;
                _places[line] = _places[line] + 1 < _lines[line].Length ? _places[line] + 1 : 0;
            }
        }
    }

    /// <summary>For a loop, the hall first hears the end, so that its tail lies over the start.</summary>
    public static void Apply(Span<float> mix, ReadOnlySpan<float> send, float amount, bool loops)
    {
        var hall = new Hall();
        int tail = loops ? Math.Min(send.Length, 2 * Dsp.Frames(TailSeconds)) : 0;
        hall.AddTo(new float[tail], send[^tail..]);
        hall.AddTo(mix, send, amount);
    }
}
