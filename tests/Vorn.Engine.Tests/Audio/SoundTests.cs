/*
 * Measures what the mixer, a source, an instrument and a rendered piece put out, by peaks, zero
 * crossings, play time and loudness. The mixer and timing tests play the same 0.98-second Tone;
 * the other two render into arrays directly.
 */
namespace Vorn.Engine.Tests.Audio;

public class SoundTests
{
    private const string Tone = "/Tone: {AudioSource: {group: Music, playOnWake: true, clip: {layers: [{pitch: 2000, length: 0.98, sustain: 1}]}}}";

    /// <summary>
    /// From a plain peak of 0.5, -6 decibels halves the sound, and a 200 hertz low-pass leaves a
    /// hundredth of a tone ten times as high.
    /// </summary>
    [Theory]
    [InlineData("", 0.5f, 0.5f, 2000)]
    [InlineData("quieter", 0.25f, 0.25f, 2000)]
    [InlineData("lower", 0.5f, 0.5f, 1000)]
    [InlineData("left", 0.5f, 0, 2000)]
    [InlineData("muffled", 0.005f, 0.005f, 2000)]
    public void TheMixerFollowsSourceAndGroup(string change, float left, float right, int hertz)
    {
        using var run = TestRun.Of(Tone);
        var source = Stage.Find<AudioSource>()!;
        AudioMixer.SetFloat("MusicVolume", change == "quieter" ? -6 : 0);
        AudioMixer.SetFloat("MasterPitch", change == "lower" ? 0.5f : 1);
        (source.Pan, source.LowPass) = (change == "left" ? -1 : 0, change == "muffled" ? 200 : 22000);
        run.Frames();
        float[] heard = new float[2 * AudioClip.SampleRate / 10];
        run.Runtime.Mixer.Mix(heard);
        // Overwrites the first tenth of a second, so the measures are taken from the second.
        run.Runtime.Mixer.Mix(heard);
        Assert.Equal(left, heard.Where((_, i) => i % 2 == 0).Max(), 0.01f);
        Assert.Equal(right, heard.Where((_, i) => i % 2 == 1).Max(), 0.01f);
        // Rising zero crossings on the left in a tenth of a second, times ten, give hertz. One
        // crossing more or less is 10 hertz, within the tolerance of 11.
        Assert.Equal(hertz, 10 * Enumerable.Range(1, heard.Length / 2 - 1).Count(i => heard[2 * i - 2] < 0 && heard[2 * i] >= 0), 11f);
    }

    [Fact]
    public void ASourceKeepsTimeByFramesWithoutAnyoneListening()
    {
        using var run = TestRun.Of(Tone);
        var source = Stage.Find<AudioSource>()!;
        run.Frames(29);
        source.Pause();
        run.Frames(60);
        // Thirty frames make 0.5 seconds, and the sixty paused ones add nothing. After 28 more the
        // source is at 58/60, or 0.967, short of 0.98; the last three carry it past.
        Assert.Equal((false, 0.5f), (source.IsPlaying, MathF.Round(source.Time, 3)));
        source.UnPause();
        run.Frames(28);
        Assert.True(source.IsPlaying);
        run.Frames(3);
        Assert.False(source.IsPlaying);
    }

    /// <summary>A sound plays its strokes one after another on one tape, which still holds the one before.</summary>
    [Fact]
    public void ANoteCoversWhatItsBufferHeld()
    {
        var voice = new Voice { Wave = Wave.Saw, Unison = 3, Cutoff = [2000, 300] };
        var instrument = new Instrument([voice, new Voice { Wave = Wave.Noise, At = 0.05f, Repeat = 2, Every = 0.1f }]);
        (int Frames, Action<float[]> Render)[] notes =
        [
            (voice.FramesFor(0.2f), sound => voice.Render(440, 0.2f, sound)),
            (instrument.Frames(0.2f), sound => instrument.Render(440, 0.2f, sound)),
        ];
        foreach (var (frames, render) in notes)
        {
            // A sum with NaN stays NaN, so a render that adds to its buffer, or skips a sample,
            // differs from the clean one.
            float[] clean = new float[2 * frames], dirty = [.. clean.Select(_ => float.NaN)];
            render(clean);
            render(dirty);
            Assert.Equal(clean, dirty);
        }
    }

    [Fact]
    public void MusicLoopsWithoutAClickAtTheCommonLoudness()
    {
        using var run = new TestRun(("Piece.music.yaml", """
            tempo: 120
            tracks: {pad: {instrument: {wave: sine, attack: 0.1, sustain: 1, release: 0.5, gain: 9}, reverb: 0.4, echo: 0.3}}
            patterns: {chord: A2+E3:8 C3 - - - - - - -}
            sections: {only: {bars: 2, pad: chord chord+2}}
            order: [only]
            """));
        var clip = Assets.Get<AudioClip>("Piece");
        short[] samples = clip.Render();
        // Two bars of four beats at 120 a minute last 4 seconds, so the release and echoes add no
        // length.
        Assert.Equal(4, clip.Length);
        Assert.Equal(-18, 10 * Math.Log10(samples.Average(sample => Math.Pow(sample / 32768.0, 2))), 0.5);
        // Compares the left samples of the first and last frames, the step heard where the loop
        // joins.
        Assert.InRange(Math.Abs(samples[0] - samples[^2]), 0, 300);
        // The pad's attack takes 0.1 seconds, yet the first hundred frames must already sound: the
        // end's tail is folded into the start.
        Assert.Contains(samples.Take(200), sample => Math.Abs(sample) > 1000);
    }
}
