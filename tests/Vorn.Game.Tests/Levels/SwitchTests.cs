/*
 * Plays levels whose plates, levers, relays and cranks drive doors, sounds and screen shake. A
 * test starts a LevelRun, fetches objects by name, and moves the cat with StandOn and StandAside,
 * whose second argument is how long the game then runs. State is read between those steps, so the
 * durations matter: they place a check just before or just after something ends. Pauses are made
 * either through the level manager or by raising OnPause directly.
 */
namespace Vorn.Game.Tests.Levels;

public class SwitchTests
{
    [Fact]
    public void APlateWindsItsDoorUpAndLetsItSinkAgainAndAgain()
    {
        using var run = new LevelRun("level_005");
        var plate = run.The<TriggerElement>("FirstPlate");
        var door = run.The<Door>("FirstGate");
        var sound = plate.Owner.Require<AudioSource>();
        var (finishes, dings) = (0, 0);
        // The sound is sampled inside the event, so dings counts only those finishes at which it
        // was already playing.
        plate.OnFinish += () => (finishes, dings) = (finishes + 1, dings + (sound.IsPlaying ? 1 : 0));

        for (var round = 1; round <= 2; round++)
        {
            run.StandOn(plate, 2);
            // Finishes equals the round, so staying on a plate that is fully down does not finish
            // it again.
            Assert.Equal((1f, round, round, 0f), (door.Openness, finishes, dings, plate.anim!.GetFloat("speed")));
            run.StandAside(2);
            // The door sinks by backwardSpeed per second: after 2 s at 0.25, say, it would be half
            // open. The 3 s that follow must be enough to close it.
            Assert.Equal(1 - 2 * plate.backwardSpeed, door.Openness, 0.03f);
            run.Game.Seconds(3);
            Assert.Equal(0, door.Openness);
        }
    }

    [Fact]
    public void APlateTakesNoNoticeOfTheCatBeforeTheLevelHasStarted()
    {
        using var run = new LevelRun("level_005");
        var plate = run.The<TriggerElement>("FirstPlate");
        var touches = 0;
        plate.OnTriggerEnter += () => touches++;

        // Must come before the cat is moved, or the touch would count.
        Core.Instance.GC.LevelStarted = false;
        run.StandOn(plate, 1);

        Assert.Equal((0, 0f, 0f), (touches, plate.Progress, run.The<Door>("FirstGate").Openness));
    }

    [Fact]
    public void APlateWorkingWhenTheGamePausesFallsSilentUntilItResumes()
    {
        using var run = new LevelRun("level_005");
        var plate = run.The<TriggerElement>("FirstPlate");
        var sound = plate.Owner.Require<AudioSource>();
        List<bool> heard = [];
        void Pause(bool paused) => Core.Instance.EventsManager.OnPause?.Invoke(paused);

        run.StandOn(plate, 0.4f);
        heard.Add(sound.IsPlaying);
        Pause(true);
        run.Game.Frames(1);
        heard.Add(sound.IsPlaying);
        Pause(false);
        run.Game.Frames(1);
        heard.Add(sound.IsPlaying);

        // It listens once however often it is touched, lets go when switched off, and listens again when touched after.
        int Listeners() => Core.Instance.EventsManager.OnPause?.GetInvocationList().Length ?? 0;
        // Taken while the plate has already been touched, so its own handler is in the count; that
        // is why switching it off gives one less.
        var listening = Listeners();
        run.StandAside(0.5f);
        run.StandOn(plate, 0.2f);
        run.StandAside(0.5f);
        Assert.Equal(listening, Listeners());
        plate.Owner.SetActive(false);
        Assert.Equal(listening - 1, Listeners());
        plate.Owner.SetActive(true);
        // Switching the plate on is not enough to make it listen; this touch is what lets the
        // pause below silence it.
        run.StandOn(plate, 0.4f);
        Pause(true);
        run.Game.Frames(1);
        heard.Add(sound.IsPlaying);

        Assert.Equal([true, false, true, false], heard);
    }

    [Fact]
    public void ALeverThatHasLetGoAndFallenSilentStaysSilentAfterAPause()
    {
        using var run = new LevelRun("level_009");
        var lever = run.The<TriggerElement>("Lever");
        var sound = lever.Owner.Require<AudioSource>();

        run.StandOn(lever, 1);
        // Long enough for the wait and for the sound of letting go to run out, which the next
        // check confirms. Resuming must then not start a sound that was not playing when the pause
        // came.
        run.StandAside(lever.timeToReturn + 4);
        Assert.Equal((lever.loopBack, false), (sound.Clip, sound.IsPlaying));
        Core.Instance.EventsManager.OnPause?.Invoke(true);
        run.Game.Frames(1);
        Core.Instance.EventsManager.OnPause?.Invoke(false);
        run.Game.Frames(1);

        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void ATimedLeverCountsFromTheCatsLeavingAndNotThroughAPause()
    {
        using var run = new LevelRun("level_009");
        var lever = run.The<TriggerElement>("Lever");
        var door = run.The<Door>("Neck");

        // Standing here outlasts timeToReturn, which shows that the count does not run while the
        // cat is on the lever.
        run.StandOn(lever, lever.timeToReturn + 2);
        run.StandAside(lever.timeToReturn - 0.5f);
        Core.Instance.LM.PauseLevel();
        run.Game.Seconds(3);
        Core.Instance.LM.UnpauseLevel();
        // Of the wait 0.5 s was left before the pause, so 0.2 s is left now. Had the 3 paused
        // seconds counted, the door would have begun to close.
        run.Game.Seconds(0.3f);
        Assert.Equal(1, door.Openness);

        // It lets go with its own sound.
        var sound = lever.Owner.Require<AudioSource>();
        // Passes the end of the wait by 0.05 s, early enough to catch the sound still playing.
        run.Game.Seconds(0.25f);
        Assert.Equal((lever.loopBack, true, 0f), (sound.Clip, sound.IsPlaying, lever.anim!.GetFloat("speed")));
        run.Game.Seconds(1.25f);
        Assert.Equal(0, door.Openness);
        run.StandOn(lever, 1);
        Assert.Equal(1, door.Openness);

        // Touching a counting lever holds nothing, but leaving it again starts the count afresh.
        run.StandAside(lever.timeToReturn - 0.5f);
        run.StandOn(lever, 0.2f);
        // Counted from the first leaving, the time is now twice timeToReturn less 0.6 s; counted
        // from the second, 0.3 s still remains and the door stays open.
        run.StandAside(lever.timeToReturn - 0.3f);
        Assert.Equal(1, door.Openness);
        run.Game.Seconds(1.8f);
        Assert.Equal(0, door.Openness);
    }

    [Fact]
    public void ARelayWaitsForItsLastLever()
    {
        using var run = new LevelRun("level_010");
        var seal = run.The<SimpleRelay>("Seal");
        List<float> shown = [];
        // Short is pulled twice on purpose: the second pull leaves the progress at 1/3, so the
        // relay counts different levers and not pulls.
        foreach (var lever in new[] { "Short", "Short", "Long", "Middle" })
        {
            Assert.Equal(0, run.The<Door>("Ward").Openness);
            // Read before the lever is pulled, so the list starts at 0 and the value after the
            // last pull has to be added in the final check.
            shown.Add(seal.Progress);
            run.StandOn(run.The<TriggerElement>(lever), 1);
            run.StandAside(1.5f);
        }

        Assert.Equal(1, run.The<Door>("Ward").Openness);
        Assert.Equal([0, 1 / 3f, 1 / 3f, 2 / 3f, 1], [.. shown, seal.Progress]);
        Assert.Equal(("Broken", true), (seal.anim!.StateName(), seal.Owner.Require<AudioSource>().IsPlaying));
    }

    // A lever works when a draw from 0 to 99 is at most its chance in whole hundredths.
    [Theory]
    [InlineData(0.55f, 0.45f, 0.65f)]
    [InlineData(0.995f, 1, 1)]
    [InlineData(0.005f, 0.001f, 0.03f)]
    public void AChanceLeverReportsEveryTouchLatchesOnSomeAndFizzlesOnTheRest(float chance, float least, float most)
    {
        // At a chance of 0.55 the draws 0 to 55 work, 56 in 100, and the bounds leave room for
        // luck over 300 touches. At 0.995 even the highest draw, 99, works, so no touch may fail.
        const int touches = 300;
        using var run = new LevelRun("level_015");
        var lever = run.The<TriggerElement>("StickingStop");
        lever.activateChance = chance;
        var fizzle = lever.Owner.Child("Fizzle")!.Require<AudioSource>();
        var (touched, latches, fizzles) = (0, 0, 0);
        lever.OnTriggerEnter += () => touched++;

        for (var i = 0; i < touches; i++)
        {
            run.StandOn(lever, 0.05f);
            latches += lever.isUsed ? 1 : 0;
            fizzles += fizzle.IsPlaying ? 1 : 0;
            // Stopped by hand, or a fizzle still sounding would be counted again on the next
            // touch.
            fizzle.Stop();
            run.StandAside(0.05f);
            // A latched lever has to be released here so that the next touch draws again.
            lever.isUsed = false;
        }

        // The two counts add up to the touches: a touch either latches or fizzles, never both or
        // neither.
        Assert.Equal((touches, touches - latches), (touched, fizzles));
        Assert.InRange(latches / (float)touches, least, most);
    }

    [Fact]
    public void ACrankPlaysItsTimelineAndShakesTheScreenMeanwhile()
    {
        using var run = new LevelRun("level_015");
        var shutter = run.The<Collider>("HighShutter");
        var way = shutter.Transform.Position.XY;
        var crank = run.The<TriggerElement>("Crank");
        var director = crank.Owner.Require<Director>();
        // Before it is touched, the crank already loops its idle timeline.
        Assert.Equal((crank.idleTimeline, WrapMode.Loop, PlayState.Playing), (director.Timeline, director.WrapMode, director.State));

        run.StandOn(crank, 1);
        Assert.True(Core.Instance.refs.Grayscale.screenShake > 0);
        // Distance is negative inside a collider, so the shutter still covers the spot where it
        // began.
        Assert.True(shutter.Distance(way) < 0);

        run.Game.Seconds(1.5f);
        Assert.Equal(0, Core.Instance.refs.Grayscale.screenShake);
        Assert.True(shutter.Distance(way) > 1.5f);
    }

    [Fact]
    public void TwoHeavyLeversShakeTheScreenUntilBothHaveWorkedAndEachShakesOnce()
    {
        using var run = new LevelRun("level_029");
        var (port, starboard) = (run.The<TriggerElement>("Port"), run.The<TriggerElement>("Starboard"));
        var effect = Core.Instance.refs.Grayscale;
        var rumbles = new[] { port, starboard }.Select(lever => lever.Owner.Child("Rumble")!.Require<AudioSource>()).ToArray();
        List<string> seen = [];
        // Notes the shake and which rumbles can be heard; a muted one counts as silent.
        void Look() => seen.Add($"{effect.screenShake} {string.Join(' ', rumbles.Select(rumble => rumble.IsPlaying && !rumble.Mute))}");

        run.StandOn(port, 0.5f);
        Look();
        // By the end of this step Port is 1.2 s old and has gone quiet, yet the shake goes on
        // because Starboard is still working.
        run.StandOn(starboard, 0.7f);
        Look();
        run.Game.Seconds(0.5f);
        Look();

        // Even when it is made usable again, Port must not shake a second time.
        port.isUsed = false;
        run.StandOn(port, 0.5f);
        Look();

        Assert.Equal(["0.05 True False", "0.05 False True", "0 False False", "0 False False"], seen);
    }

    [Fact]
    public void AHeavyLeverTakenAwayInMidShakeLeavesTheNextShakeToEnd()
    {
        using var run = new LevelRun("level_029");
        var (port, starboard) = (run.The<TriggerElement>("Port"), run.The<TriggerElement>("Starboard"));

        run.StandOn(port, 0.3f);
        // Destroyed 0.3 s in, while it is still shaking. If it went on counting as a shaker, the
        // effect would never return to 0 after Starboard is done.
        port.Owner.Destroy();
        run.StandOn(starboard, 1.3f);

        Assert.Equal(0, Core.Instance.refs.Grayscale.screenShake);
    }
}
