/*
 * Mixes the playbacks of one source into the shared buffers. AudioSource replaces Settings as
 * frames pass, and AudioMixer.Mix calls AddTo for each buffer, which runs the component filters,
 * then low pass, pan and gain.
 */
namespace Vorn.Engine.Audio;

internal readonly record struct BusSettings(float Gain, float Rate, float Pan, float LowPass, float Reverb);

/// <summary>The audio thread's side of one source.</summary>
internal sealed class Bus(IAudioFilter[] filters)
{
    private const float OpenCutoff = 20000;

    private Filter _left;
    private Filter _right;
    /// <summary>
    /// Negative until the first buffer, which then starts at its full gain instead of sliding
    /// there.
    /// </summary>
    private float _gain = -1;

    public List<Playback> Playing { get; } = [];

    public BusSettings Settings { get; set; }

    public void AddTo(Span<float> mix, Span<float> hall, Span<float> own)
    {
        var settings = Settings;
        own.Clear();
        // Backwards, so that removing a finished playback skips none.
        for (int i = Playing.Count - 1; i >= 0; i--)
        {
            if (!Playing[i].AddTo(own, settings.Rate))
            {
                Playing.RemoveAt(i);
            }
        }

        foreach (var filter in filters)
        {
            if (filter is Component { Enabled: true })
            {
                filter.Filter(own, 2);
            }
        }

        _left.Tune(settings.LowPass, 0);
        _right.Tune(settings.LowPass, 0);
        var pan = Dsp.Balance(settings.Pan);
        float from = _gain < 0 ? settings.Gain : _gain;
        for (int i = 0; i < own.Length; i += 2)
        {
            var dry = new Vector2(own[i], own[i + 1]);
            // Runs even when the cutoff is open, so that the filters have followed the sound by
            // the time their output is used.
            var cut = new Vector2(_left.LowPass(dry.X), _right.LowPass(dry.Y));
            // The gain slides from the last buffer's value to the new one, since a sudden step
            // would click.
            var heard = (settings.LowPass < OpenCutoff ? cut : dry) * pan * float.Lerp(from, settings.Gain, (float)i / own.Length);
            mix[i] += heard.X;
            mix[i + 1] += heard.Y;
            hall[i] += heard.X * settings.Reverb;
            hall[i + 1] += heard.Y * settings.Reverb;
        }

        _gain = settings.Gain;
    }
}
