namespace Vorn.Sound;

/// <summary>Makes the source beside it sound broken, with fewer bits and fewer samples.</summary>
public sealed class Bitcrusher : Component, IAudioFilter
{
    /// <summary>The main thread writes it and the audio thread reads it, once a buffer.</summary>
    public int bitdepth = 30;

    public int sampleRateReduction = 15;
    public float volume = 0.7f;
    public float dryWet = 1;

    private readonly float[] _held = new float[2];
    private int _holdCount;

    public void Filter(Span<float> interleaved, int channels)
    {
        float step = 1 << (bitdepth - 1);
        var width = channels == 2 ? 2 : 1;
        for (var frame = 0; frame + width <= interleaved.Length; frame += width)
        {
            for (var channel = 0; channel < width; channel++)
            {
                ref var sample = ref interleaved[frame + channel];
                if (_holdCount == 0)
                {
                    _held[channel] = MathF.Truncate(sample * step) / step;
                }

                sample = volume * (sample * (1 - dryWet) + dryWet * _held[channel]);
            }

            _holdCount = (_holdCount == 0 ? sampleRateReduction : _holdCount) - 1;
        }
    }
}
