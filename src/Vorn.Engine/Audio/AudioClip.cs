namespace Vorn.Engine.Audio;

/// <summary>A sound or a piece of music: stereo at <see cref="SampleRate"/>, made from its recipe when it is first wanted.</summary>
[AssetFile(".sound.yaml", ".music.yaml", Shared = true)]
public sealed class AudioClip : IWarmable, IForgettable
{
    public const int SampleRate = 44100;

    private const float LongSeconds = 10;

    private readonly Func<PackedSound> _render;
    private Task<PackedSound>? _samples;
    private int _lastUsed;

    private AudioClip(string name, int frames, Func<PackedSound> render) => (Name, Length, _render) = (name, (float)frames / SampleRate, render);

    public string Name { get; }

    public float Length { get; }

    int IForgettable.LastUsed => _lastUsed;

    public static AudioClip Read(Node node)
    {
        IRecipe recipe = node["tempo"] is null ? node.As<SoundRecipe>() : new Score(node);
        return new AudioClip(node.File.Name, recipe.Frames, recipe.Render);
    }

    /// <summary>From interleaved samples between -1 and 1, at any rate. Safe on any thread.</summary>
    public static AudioClip FromSamples(float[] samples, int channels, int sampleRate, string name = "")
    {
        int given = samples.Length / channels, frames = (int)((long)given * SampleRate / sampleRate);
        return new AudioClip(name, frames, () => PackedSound.Pack([.. Enumerable.Range(0, 2 * frames).Select(i =>
        {
            double at = (double)(i / 2) * sampleRate / SampleRate;
            int channel = i % 2 % channels;
            return float.Lerp(samples[(int)at * channels + channel], samples[Math.Min((int)at + 1, given - 1) * channels + channel], (float)(at % 1));
        })], static sample => sample));
    }

    /// <summary>Left and right in turn. It takes as long as it takes.</summary>
    public short[] Render() => _render().ToArray();

    void IWarmable.Warm()
    {
        // Music is large, and is made only when it is played; once made, it stays while something living may play it.
        if (Length < LongSeconds)
        {
            Samples(later: true);
        }
        else
        {
            _lastUsed = Workshop.Era;
        }
    }

    void IForgettable.Forget() => _samples = null;

    internal Task<PackedSound> Samples(bool later)
    {
        _lastUsed = Workshop.Era;
        Workshop.Hold(this);
        return _samples ??= later ? Workshop.Begin(_render, awaited: false) : Task.FromResult(_render());
    }
}
