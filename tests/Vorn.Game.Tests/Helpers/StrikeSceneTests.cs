using Vorn.Game.Tests.Hub;
using Vorn.Helpers.Icarus;
using Vorn.Tools;

namespace Vorn.Game.Tests.Helpers;

/// <summary>The strike's scene started alone, as a direct start shows it.</summary>
public sealed class StrikeSceneTests : IDisposable
{
    private readonly HeadlessGame _run = new HeadlessGame().Begin("level_Bonus_Icarus_Strike");

    public void Dispose() => _run.Dispose();

    // Back-to-back taps come thirty a second, faster than a slap is over, and every one of them builds the power. Each
    // slap makes Icarus reel, to the side it came from, with a tear and a cry.
    [Fact]
    public void ThePawsSlapInTurnOneAtATimeAndEveryTapStillCounts()
    {
        var scene = Accept();
        var paws = scene.AttackPaws.Animator;
        var (sides, slaps, last) = ("", 0, paws.StateName());
        var reel = scene.SceneRoot.Child("Fighter/Reel")!.Require<Animator>();
        var (reels, cries, tears) = (new HashSet<string>(), 0, 0);
        scene.AttackPaws.OnAttack += () => slaps++;
        for (var tap = 0; tap < 60; tap++)
        {
            _run.Tap();
            reels.Add(reel.StateName());
            cries += scene.IcarusSource.IsPlaying ? 1 : 0;
            tears += scene.ClicksSource.IsPlaying ? 1 : 0;
            if (paws.StateName() != last && (last = paws.StateName()) != "Guard")
                sides += last.StartsWith("Left", StringComparison.Ordinal) ? 'L' : 'R';
        }

        Assert.Equal(slaps, sides.Length);
        Assert.InRange(slaps, 6, 20);
        Assert.Equal(string.Concat(Enumerable.Repeat("LR", slaps)).Remove(slaps), sides);
        Assert.Equal(["FromLeft", "FromRight"], reels.Order());
        Assert.True(cries > 0 && tears > 0);

        // Two seconds of it, rising at 22 a second from the fifth tap on, a sixth of a second in.
        Assert.InRange(scene.AttackPower, 22 * 1.75f, 22 * 1.9f);
    }

    // Under one power the blow is feeble and the scene ends a second later; up to half the ceiling the first finishing
    // timeline plays, above it the second, and each ends the scene. The boss of the world is shown struck in each case.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(300, 2)]
    [InlineData(6000, 3)]
    public void TheFinalPowerChoosesTheBlowAndItsEnd(float rise, int result)
    {
        var scene = Accept();
        var target = scene.SceneRoot.Child("Target")!;
        Assert.False(target.ActiveSelf);
        (scene.PowerIncreaseAmount, scene.AttackTime) = (rise, 0.75f);
        var finished = (-1f, -1);
        scene.OnSceneFinished = (power, blow) => finished = (power, blow);
        for (var tap = 0; rise > 0 && tap < 20; tap++)
            _run.Tap();
        _run.Until(() => !scene.TakesTaps);
        _run.Frames(2);

        Assert.Equal((true, 1, false), (target.ActiveSelf, target.Children.Count, scene.MouseClickIcon.ActiveSelf));
        var director = scene.Require<Director>();
        Timeline?[] ends = [null, scene.IcarusPowerTimelines[0], scene.IcarusPowerTimelines[1]];
        if (result > 1)
            Assert.Same(ends[result - 1], director.Timeline);
        var frames = 0;
        for (; finished.Item2 < 0; frames++)
            _run.Frames();

        Assert.Equal(result, finished.Item2);
        Assert.Equal(result, IcarSceneHandler.ResultOf(finished.Item1, 400));
        if (result == 1)
            Assert.InRange(frames, 57, 61);
        else
            Assert.InRange(frames / 60f, director.Duration - 0.1f, director.Duration + 0.1f);
    }

    // After the last tap the power still rises while five taps lie within the last second, holds on the last four,
    // and falls 44 a second, to nothing and no lower, once the last has aged a second; the hint shows only then.
    [Fact]
    public void ThePowerHoldsOnAFewTapsFallsWithoutAnyAndStopsAtItsCeiling()
    {
        var scene = Accept();
        for (var tap = 0; tap < 30; tap++)
            _run.Tap();

        var power = new List<float>();
        var hinted = new List<bool>();
        for (var frame = 1; frame <= 150; frame++)
        {
            _run.Frames();
            power.Add(scene.AttackPower);
            hinted.Add(scene.MouseClickIcon.ActiveSelf);
        }

        float Rise(int from, int to) => power[to - 1] - power[from - 1];
        Assert.Equal(22 * 0.25f, Rise(30, 45), 0.01f);
        Assert.Equal(0, Rise(54, 59));
        Assert.Equal(-44 * 0.5f, Rise(63, 93), 0.01f);
        Assert.Equal(0, power[^1]);
        Assert.Equal((false, true), (hinted[58], hinted[62]));

        // However quick the tapping, the bar is full at 400; and taps count to the last second and within it.
        (scene.PowerIncreaseAmount, scene.AttackTime) = (6000, 1);
        for (var tap = 0; tap < 20; tap++)
            _run.Tap();
        Assert.Equal((400, 1), (scene.AttackPower, scene.PowHandler.slider.FillAmount));
    }

    // The slapping begins half a second after the offer is taken.
    private IcarSceneHandler Accept()
    {
        var taken = float.NaN;
        _run.Runtime.Logged += (_, line) => taken = line.EndsWith("DialogAction:IcarUseDialogAction Executed", StringComparison.Ordinal) ? Time.RealNow : taken;
        _run.TalkThrough();
        var scene = Stage.Find<IcarSceneHandler>()!;
        _run.Until(() => scene.TakesTaps);
        Assert.InRange(Time.RealNow - taken, 0.45f, 0.55f);
        return scene;
    }
}
