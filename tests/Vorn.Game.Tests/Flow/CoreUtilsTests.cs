using Vorn.Tools;

namespace Vorn.Game.Tests.Flow;

/// <summary>The cross-fade of a source's clip and the value ramp, on a level's clock.</summary>
public sealed class CoreUtilsTests : IDisposable
{
    private readonly HeadlessGame _run = FlowRun.In();
    private readonly AudioSource _source = new SceneObject("Speaker").Add<AudioSource>();
    private readonly AudioClip _ding = Clip("Ding"), _tick = Clip("Tick"), _wind = Clip("Wind"), _zap = Clip("Zap");

    public CoreUtilsTests()
    {
        _source.Loop = true;
        CoreUtils.SwitchAudioSourceClip(_source, _ding);
    }

    public void Dispose() => _run.Dispose();

    private static AudioClip Clip(string name) => Assets.Get<AudioClip>("Levels/Kit/Sounds/" + name);

    // Each half of a cross-fade moves the volume at the pace of a whole turn in twice the duration: from 0.8 a
    // half-second fade is silent after 0.8 s, and the new clip is at full volume a second after that, whatever the
    // volume was before.
    [Fact]
    public void ACrossFadeSilencesTheOldClipThenBringsTheNewOneUpToFullVolume()
    {
        _source.Volume = 0.8f;
        var completed = 0;
        CoreUtils.SwitchAudioSourceClip(_source, _tick, 0.5f, () => completed++);
        List<(AudioClip? Clip, float Volume, int Completed)> heard = [];
        for (var frame = 0; frame < 150; frame++)
        {
            _run.Frames();
            heard.Add((_source.Clip, _source.Volume, completed));
        }

        var switched = heard.FindIndex(frame => frame.Clip == _tick);
        var full = heard.FindIndex(frame => frame.Completed > 0);
        Assert.InRange(switched, 46, 49);
        Assert.Equal((_ding, 0f), (heard[switched - 1].Clip, heard[switched - 1].Volume));
        Assert.InRange(full - switched, 59, 61);
        Assert.Equal((_tick, 1f, 1), heard[^1]);
        Assert.True(_source.IsPlaying);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void ACrossFadeWithoutADurationSwitchesAtOnceAndCallsBackOnce(float duration)
    {
        _source.Volume = 0.5f;
        var completed = 0;
        CoreUtils.SwitchAudioSourceClip(_source, _tick, duration, () => completed++);
        Assert.Equal((_tick, true, 1), (_source.Clip, _source.IsPlaying, completed));

        _run.Seconds(1);
        Assert.Equal((0.5f, 1), (_source.Volume, completed));
    }

    // A source with no clip has nothing to fade out: it takes the new clip at once and fades in from its volume.
    [Fact]
    public void ASourceWithoutAClipTakesTheNewOneAtOnceAndFadesInFromItsVolume()
    {
        _source.Stop();
        (_source.Clip, _source.Volume) = (null, 0.5f);
        var completed = 0;
        CoreUtils.SwitchAudioSourceClip(_source, _tick, 0.5f, () => completed++);
        Assert.Equal((_tick, true), (_source.Clip, _source.IsPlaying));

        _run.Seconds(0.25f);
        Assert.Equal(0.75f, _source.Volume, 0.02f);
        Assert.Equal(0, completed);
        _run.Seconds(0.3f);
        Assert.Equal((1f, 1), (_source.Volume, completed));
    }

    // A cross-fade takes over from one that is still fading out or already fading in; the one it takes over from
    // never completes.
    [Fact]
    public void ACrossFadeStopsTheOneBeforeItWhichNeverCompletes()
    {
        var completed = "";
        CoreUtils.SwitchAudioSourceClip(_source, _tick, 0.5f, () => completed += "tick ");
        _run.Seconds(0.5f);
        CoreUtils.SwitchAudioSourceClip(_source, _wind, 0.5f, () => completed += "wind ");
        _run.Until(() => _source.Clip == _wind);
        _run.Seconds(0.25f);
        CoreUtils.SwitchAudioSourceClip(_source, _zap, 0.5f, () => completed += "zap ");
        _run.Seconds(3);

        Assert.Equal((_zap, 1f, "zap "), (_source.Clip, _source.Volume, completed));
    }

    // A ramp over four frames moves a quarter a frame. It reports every frame while it has not passed its end, and
    // its end once more when done. A later ramp leaves an earlier one running.
    [Fact]
    public void ARampReportsEveryFrameUntilItPassesItsEndAndThenItsEndOnceMore()
    {
        List<float> up = [], down = [];
        CoreUtils.ChangeValueByDuration(0, 10, 4 * Time.Delta, up.Add);
        _run.Frames();
        CoreUtils.ChangeValueByDuration(10, 0, 2 * Time.Delta, down.Add);
        _run.Frames(10);

        Assert.Equal([2.5f, 5, 7.5f, 10, 10, 10], up);
        Assert.Equal([5, 0, 0, 0], down);
    }
}
