/*
 * Plays the hub scene, level_000, headlessly and checks its keys, portals, keeper, music, score
 * display and the ways in and out of it. Tests that need a history write it to the save with
 * Prepare before the scene begins; the others begin the scene and wait until the core has control
 * and the level has started. BeatTheBossOf and ClickOnToTheHub carry a test from a won boss back
 * to the hub, and TalkToTheKeeper walks to the keeper and returns the name of the dialogue that
 * ended. State is read through the running Core instance, so it is looked up again after a scene
 * change unless a test means to compare the old with the new.
 */
using Vorn.Game.Tests.Dialogues;
using Vorn.Game.Tests.Saves;
using Vorn.Tools;
using Vorn.Views.Menu;

namespace Vorn.Game.Tests.Hub;

public sealed class HubTests : IDisposable
{
    /// <summary>
    /// The order matters: tests take the first so many entries as the finished worlds. The first
    /// entry gives no key to the counter, the next five do, and HELL comes last.
    /// </summary>
    private static readonly string[] Worlds = ["WORLD 1", "INNERWORLD", "OUTERWORLD", "OVERWORLD", "UNDERWORLD", "COUNTERWORLD", "HELL"];
    private static readonly Vector2 Entrance = new(0, -12), Desk = new(0, -8);

    private readonly HeadlessGame _game = new();

    /// <summary>
    /// Reads through the running core, so it serves only once a scene has begun; before that, the
    /// Saves property further down is used.
    /// </summary>
    private static SaveDataContainer Save => Core.Instance.Saves.SavesData;

    private static SevenSealsSceneHandler Handler => Stage.Find<SevenSealsSceneHandler>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ASaveFromElsewhereOpensInTheHubWithItsKeysAndCharacters()
    {
        // Must be written before the boot, which is when the save is read.
        Machine.Current.Data.WriteText("LocalSaves.json", SaveFixtures.Enciphered);
        _game.BootPastTheIntro();

        Assert.Equal("level_000", Stage.ActiveScene.Name);
        Assert.Equal(Worlds[..2], Handler.SevenSealsWorlds.Where(world => world.Key.IsRunning).Select(world => world.WorldId));
        // Sorted by name from last to first, so the check does not depend on the order in which
        // the stage lists its characters.
        Assert.Equal(["Spirit", "Princess", "Keeper"],
            Stage.FindAll<SevenSealsCharacter>().Select(who => who.Owner.Name).OrderDescending());
        // Two worlds are won, but the first is left out of the count, hence one of five.
        Assert.Contains(Stage.Find<SealsView>()!.GetAllInChildren<Text>(), text => text.Value == "1/5");
        // Inactive portals are included, because a world that is not playable must show up here as
        // a portal that is not running.
        Assert.All(Stage.FindAll<HubPortal>(true), portal =>
            Assert.Equal(Core.Instance.LevelTable.IsWorldPlayable(portal.Trigger.worldId), portal.IsRunning));
    }

    [Theory]
    [InlineData("level_000", typeof(SealsView))]
    [InlineData("level_001", typeof(TutorialView))]
    public void TheHudShowsTheBestScoreInANewSessionAndTheRunsScoreOnceItHasOne(string scene, Type view)
    {
        _game.Begin(scene);
        _game.Until(() => Core.Instance is { HasControl: true, GC.LevelStarted: true });
        var hud = (ScoreHudView)Stage.FindAll<ScoreHudView>(includeInactive: true).Single(hud => hud.GetType() == view);
        Save.LeaderBoard.BestScore = 5000;
        // Hides and shows the view to make it read the score again, gives it time to settle, and
        // then picks the number as the only text made of seven digits, such as 0005000 for 5000.
        string Shown()
        {
            hud.Hide();
            hud.Show();
            _game.Seconds(1.5f);
            var header = hud.GetAllInChildren<UTextLocalize>().Single(text => text.TextKey.StartsWith("UI_")).TextKey;
            var number = hud.GetAllInChildren<Text>().Single(text => text.Value.Length == 7 && text.Value.All(char.IsAsciiDigit)).Value;
            return $"{header} {number}";
        }

        // Has to be read before the score is set. The best score stays the higher of the two, so
        // the second reading shows that the run's own score wins by existing and not by size.
        var fresh = Shown();
        Core.Instance.Score.Score = 1234;

        Assert.Equal(("UI_Best 0005000", "UI_Score 0001234"), (fresh, Shown()));
    }

    [Fact]
    public void TheKeyCounterLeavesOutTheFirstWorldAndGoesOnceEveryKeyIsWon()
    {
        _game.Begin("level_000");
        _game.Until(() => Core.Instance is { HasControl: true, GC.LevelStarted: true });
        var view = Stage.Find<SealsView>()!;
        var counter = view.Owner.Child("Keys")!;
        string Read(int finished)
        {
            // The slice sets how many worlds are won, and showing the view afresh makes it count
            // them again.
            Save.Worlds.FinishedWorlds = [.. Worlds[..finished]];
            view.Hide();
            view.Show();
            return counter.ActiveSelf ? counter.GetAllInChildren<Text>().Single().Value : "hidden";
        }

        Assert.Equal(5, Save.Worlds.SevenSealsWorldsAmount);
        // The count is one less than the worlds finished and not below zero: 3 worlds read 2/5.
        // Six worlds would make 5/5, and from there the counter is hidden.
        Assert.Equal(["0/5", "0/5", "1/5", "2/5", "4/5", "hidden", "hidden"], ((int[])[0, 1, 2, 3, 5, 6, 7]).Select(Read));
    }

    // The music fades in over a second, to full and no louder. A sweep per count of finished worlds, the first world
    // counting as one; it ends ten hertz above its mark.
    [Fact]
    public void TheMusicFadesInAndItsFilterOpensByTheSweepOfTheKeysWon()
    {
        _game.Begin("level_000");
        _game.Until(() => Core.Instance is { HasControl: true, GC.LevelStarted: true });
        var music = Stage.Find<HubMusic>()!;
        var source = music.Require<AudioSource>();
        // Starts the fade from silence. Thirty frames are half a second and so half the volume;
        // forty more pass the full second, and the volume must stop at exactly 1.
        source.Volume = 0;
        _game.Frames(30);
        Assert.Equal(0.5f, source.Volume, 0.02f);
        _game.Frames(40);
        Assert.Equal(1, source.Volume);

        // Short sweeps with round numbers replace the scene's own, so that each reading tells
        // which one was picked and the wait of 0.6 s outlasts it.
        music.KeysCutOffs = [.. ((int[])[100, 200, 300]).Select(from => new HubMusic.KeysCutOff { FromAmount = from, ToAmount = from + 50, Duration = 0.5f })];
        (float From, float To) Sweep(int finished)
        {
            music.StartUpdateCutOff(finished);
            var from = source.LowPass;
            _game.Seconds(0.6f);
            return (from, source.LowPass);
        }

        // No finished world counts as one and more worlds than sweeps take the last: 0 and 1 start
        // at 100, 3 and 9 at 300. Each ends at its start plus 50 plus the extra ten.
        Assert.Equal([(100, 160), (100, 160), (200, 260), (300, 360), (300, 360)], ((int[])[0, 1, 2, 3, 9]).Select(Sweep));
        music.ChangeCutOff(new HubMusic.KeysCutOff { FromAmount = 9000, ToAmount = 200, Duration = 1 });
        _game.Seconds(0.5f);
        // A sweep may also run downwards. Halfway from 9000 to 200 lies 4600, and the range allows
        // for about a frame on either side.
        Assert.InRange(source.LowPass, 4400, 4800);
    }

    [Fact]
    public void AVisitAfterTheFirstWorldSettlesTheMusicOnTheFirstSweep()
    {
        // The world is in the save before the scene begins, so the hub itself has to choose the
        // sweep; the test does not start one.
        Prepare(finishedWorlds: 1, keeperMet: true);
        _game.Begin("level_000");
        _game.Until(() => Core.Instance is { HasControl: true, GC.LevelStarted: true });
        var music = Stage.Find<HubMusic>()!;
        _game.Seconds(music.KeysCutOffs[0].Duration + 0.5f);
        Assert.Equal(music.KeysCutOffs[0].ToAmount + 10, music.Require<AudioSource>().LowPass, 1);
    }

    [Fact]
    public void TheBarOfTheHotKeysTakesThePlaceOfTheKeyCounter()
    {
        _game.Begin("level_000");
        _game.Until(() => Core.Instance is { HasControl: true, GC.LevelStarted: true });
        var counter = Stage.Find<SealsView>()!.Owner.Child("Keys")!;

        // The counter gives way by turning transparent while the bar is up, and returns once the
        // bar has gone by itself.
        _game.Tap(Key.Digit2);
        Assert.Equal(0, counter.Alpha);
        _game.Seconds(3);
        Assert.False(Core.Instance.UI.GetWindow<AjustView>(Windows.AJUST)!.IsVisible());
        Assert.Equal(1, counter.Alpha);
    }

    [Fact]
    public void TheHubsGlitchStartsItsHumAfreshAndItsEndGivesThePauseBack()
    {
        _game.Begin("level_000");
        _game.Until(() => Core.Instance is { HasControl: true, GC.LevelStarted: true });
        var (control, refs) = (Core.Instance.GC, Core.Instance.refs);
        refs.ImmortalGlitchSource.Play();
        control.GlitchBitch(true, 0);
        _game.Seconds(0.5f);
        // A second start half a second into the first. Had the hum merely gone on, its time would
        // stand near 0.5 instead of near zero.
        control.GlitchBitch(true, 0);
        Assert.InRange(refs.GlitchSource.Time, 0, 0.05f);
        Assert.True(refs.GlitchSource.IsPlaying && refs.ImmortalGlitchSource.IsPlaying);

        // The pause has to come back even though the level does not count as started when the
        // glitch ends.
        control.LevelStarted = false;
        control.GlitchBitch(false, 0);
        Assert.True(control.canPause);
    }

    [Fact]
    public void LeavingTheHubsMenuPlaysTheHelpersSoundAgain()
    {
        _game.Begin("level_000");
        _game.Until(() => Core.Instance is { HasControl: true, GC.LevelStarted: true });
        var source = Core.Instance.refs.HelpersSfxSource;
        source.Clip = Core.Instance.refs.SlowTimeSound;
        _game.Tap(Key.Escape);
        // Stopped while the menu is open, so the sound found playing at the end can only have been
        // started by leaving the menu.
        source.Stop();
        _game.Tap(Key.Escape);
        Assert.False(Core.Instance.GC.IsPaused);
        Assert.True(source.IsPlaying);
    }

    [Theory]
    [InlineData("level_000", "-------------------- LoadSevenSealsSettings", null)]
    [InlineData("level_001", "-------------------- LoadTutorialSettings", "Cur Level Name:EMPTY LEVEL!!!")]
    public void ASceneOutsideTheTablePlaysAsOneStepThatPutsTheCatBack(string scene, string reading, string? named)
    {
        List<string> log = [];
        // Listens before the scene begins, because the expected lines are written while it loads.
        _game.Runtime.Logged += (_, line) => log.Add(line);
        _game.Begin(scene);
        _game.Until(() => Core.Instance is { HasControl: true, GC.LevelStarted: true });

        var level = Core.Instance.LM.CurrentLevel;
        Assert.Contains(reading, log);
        // A row without a name checks the opposite: the fallback text is looked for and must be
        // missing from the log.
        Assert.Equal(named is not null, log.Contains(named ?? "Cur Level Name:EMPTY LEVEL!!!"));
        Assert.Equal(("", 0, true, false), (level.levelId, level.levelDifficulty, level.IgnorePauseTimer, level.hasBonus));
        var step = Assert.Single(level.steps);
        Assert.Equal((LevelDeathMecanics.ResetPlayerPosition, false, true, Core.Instance.DoNotClearProjecticles),
            (step.DeathMecanics, step.InPlaceDeath, step.EnableTurrets, step.SaveProjecticles));
    }

    [Fact]
    public void TheKeepersFirstTalkOpensThePortalsAndAPortalStartsItsWorld()
    {
        Prepare(finishedWorlds: 1, keeperMet: false);
        _game.BootPastTheIntro();
        // Covers the portals that are active now; all of them have to stay shut until the keeper
        // has spoken.
        Assert.DoesNotContain(Stage.FindAll<HubPortal>(), portal => portal.IsOpen);

        Assert.Equal("Intro", TalkToTheKeeper());
        Assert.True(Save.Levels.HellKeeperTalk);
        Assert.False(Portal("HELL").IsOpen);
        _game.DragThrough(new(-14, -7), Portal("WORLD 1").Trigger.Transform.Position.XY);
        // The hub runs under a different controller, so finding a GameControl here means that the
        // portal has handed over to a level.
        _game.Until(() => Core.Instance.GC is GameControl { LevelStarted: true });

        Assert.Equal(("WORLD 1", 0), (Core.Instance.LR.CurrentWorldId, Core.Instance.LM.CurrentLevelID));
    }

    [Theory]
    [InlineData(0, "Worlds1")]
    [InlineData(3, "Worlds3")]
    [InlineData(9, "Worlds7")]
    public void TheKeeperRemarksOnTheKeysOnceAndThenMakesSmallTalk(int finishedWorlds, string remark)
    {
        // Prepare has already written the save, so this later change needs a Flush of its own to
        // be there when the scene begins. Of the rows, only the one with nine worlds has hell
        // open.
        Prepare(finishedWorlds, keeperMet: true).Worlds.HellOpened = finishedWorlds > 5;
        Flush();
        _game.Begin("level_000").Seconds(1);

        _game.DragThrough(new Vector2(-6, -6));
        // The elements are evaluated from left to right, so the first talk must give the remark
        // and the second, in the same visit, the small talk.
        Assert.Equal([remark, "SmallTalk"], [TalkToTheKeeper(), TalkToTheKeeper()]);
    }

    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, false)]
    public void IcarusWaitsInTheHubOnceWonUntilHisStrikeIsUsed(bool won, int worldsStruck, bool waits)
    {
        var helpers = Prepare(finishedWorlds: 1, keeperMet: true).Helpers;
        if (won)
            helpers.UnlockedHelpers.Add(HelpersManager.HelpersIds.Icarus);
        // One struck world adds WORLD 1, which is finished here as well; that single use is enough
        // to empty his place.
        helpers.IcarUsedWorlds.AddRange(Worlds[..worldsStruck]);
        Flush();
        _game.Begin("level_000").Seconds(1);

        // In two of the rows he is switched off, and a search of active objects alone would not
        // find him.
        var icarus = Stage.Find<SevenSealsIcarusCharacter>(includeInactive: true)!;
        Assert.Equal((waits, waits), (icarus.Owner.ActiveInHierarchy, icarus.Trigger.Owner.ActiveInHierarchy));
    }

    [Fact]
    public void TheLastKeyIsTakenInTheKeySceneAndOpensHellOnce()
    {
        // Five finished worlds are the first one and four with keys, so COUNTERWORLD brings the
        // fifth and last key.
        Prepare(finishedWorlds: 5, keeperMet: true);
        BeatTheBossOf("COUNTERWORLD");
        _game.Until(() => PlayerHands.InDialogue);
        // The world does not count as finished while the keeper is still talking. The talk has to
        // end first, as the check after TalkThrough shows.
        Assert.Equal(("level_Key", false), (Stage.ActiveScene.Name, Save.Worlds.IsWorldFinished("COUNTERWORLD")));
        var post = Core.Instance.refs.Grayscale.material;
        var glow = post.GetFloat("_Fadein");
        Assert.True(glow > 0.1f);

        // The glow holds for half a second as the keeper begins, then lifts at two a second.
        List<float> fade = [];
        // Samples the glow for 1.1 seconds, enough for the half second of holding and the fade
        // after it.
        for (var frame = 0; frame < 66; frame++)
        {
            _game.Frames(1);
            fade.Add(post.GetFloat("_Fadein"));
        }

        var lifts = fade.FindIndex(value => value < glow);
        Assert.InRange(lifts, 27, 32);
        // At two a second the glow needs half its own value in seconds, which is glow * 30 frames:
        // a glow of 1 would be gone after 30.
        Assert.InRange(fade.FindIndex(value => value <= 0) - lifts, (int)(glow * 30) - 1, (int)(glow * 30) + 1);
        Assert.False(Core.Instance.UI.GetWindow<GameView>(Windows.GAME)!.IsVisible());
        _game.TalkThrough();
        Assert.True(Save.Worlds.IsWorldFinished("COUNTERWORLD"));

        ClickOnToTheHub();
        var world = Handler.SevenSealsWorlds.Single(world => world.IsLastFinishedWorld());
        // The cat comes out at the exit of the world just won, whose trigger is off so that it is
        // not pulled straight back in.
        Assert.Equal(world.ExitPoint.Transform.Position.XY, PlayerHands.Cat);
        Assert.False(world.WorldTrigger!.Require<Collider>().Enabled);
        Assert.False(Save.Worlds.HellOpened || Portal("HELL").Trigger.Owner.ActiveSelf);

        // Hell is still shut on arrival and opens without any input from the player.
        _game.Until(() => Save.Worlds.HellOpened);
        _game.Seconds(0.2f);
        Assert.Equal(210, Stage.Find<HubMusic>()!.Require<AudioSource>().LowPass, 1);
        _game.DragThrough(new Vector2(8, -3));
        Assert.True(Portal("HELL").Trigger.Owner.ActiveSelf);
        Assert.Equal(8, PlayerHands.Cat.X, 0.5f);

        Core.Instance.GC.canPause = false;
        // Enters the hub a second time: the portal must be there already, with the opening
        // sequence not played again.
        Core.Instance.LM.LoadAndEnter("level_000", States.SEVEN_SEALS);
        _game.Seconds(1);
        Assert.True(Portal("HELL").Trigger.Owner.ActiveSelf);
        Assert.False(Handler.Require<PlayableDirectorController>().IsPlaying());
    }

    [Fact]
    public void ATalkThatBeginsUnderTheOpeningFramesKeepsThePointerAndForbidsThePause()
    {
        // The save is new, so the keeper has not been met and his first talk can start on arrival.
        BeatTheBossOf("WORLD 1");
        ClickOnToTheHub();
        var frames = Stage.Find<SplashView>()!;
        _game.Tap();
        _game.Input.MoveMouse(new Vector2(0, 70));
        _game.Until(() => PlayerHands.InDialogue, 0.2f);
        // The talk has begun while the opening frames still cover the screen. This overlap is the
        // case under test, so the test fails here if it does not come about.
        Assert.True(frames.IsVisible());

        _game.Until(() => !frames.IsVisible());
        _game.Runtime.SetFocus(false);
        _game.Frames();
        _game.Runtime.SetFocus(true);
        _game.Tap(Key.Escape);
        // Regained focus must not capture the pointer during a talk, and Escape must not open the
        // menu; both have to be false.
        Assert.False(Mouse.Locked || Core.Instance.GC.IsPaused);

        _game.TalkThrough();
        Assert.True(Mouse.Locked && Save.Levels.HellKeeperTalk);
    }

    [Fact]
    public void AWorldFinishedInThisSessionKeepsItsKeyButNotItsWayBackIn()
    {
        Prepare(finishedWorlds: 3, keeperMet: true);
        _game.Begin("level_000").Seconds(1);
        // The session keeps its own list beside the save. INNERWORLD is finished in the save
        // alone, OUTERWORLD in both, which is the difference compared below.
        var session = Core.Instance.GameSession.Data.WorldsSessionData;
        session.WorldFinished("WORLD 1");
        session.WorldFinished("OUTERWORLD");
        // The hub is entered again after the session has changed, so that it lays out its corners
        // from the new state.
        Core.Instance.LM.LoadAndEnter("level_000", States.SEVEN_SEALS);
        _game.Seconds(1);

        // Sums up a corner as four answers: key shown, exit point active, completion marker
        // active, all entry colliders enabled. A world without a trigger of its own is judged by
        // its portal's.
        string Corner(string id)
        {
            var world = Handler.SevenSealsWorlds.Single(world => world.WorldId == id);
            var open = (world.WorldTrigger ?? Portal(id).Trigger).Owner.GetAll<Collider>().All(collider => collider.Enabled);
            return $"{world.Key.IsRunning} {world.ExitPoint.ActiveSelf} {world.WorldCompleteMarker.ActiveSelf} {open}";
        }

        Assert.Equal(["True True True True", "True False False False"], ((string[])["INNERWORLD", "OUTERWORLD"]).Select(Corner));
        // For an unfinished world the exit point may be either way; the other three answers are
        // fixed.
        Assert.Matches("^False (True|False) False True$", Corner("OVERWORLD"));
        Assert.DoesNotContain(Portal("WORLD 1").Trigger.Owner.GetAll<Collider>(), collider => collider.Enabled);
    }

    [Fact]
    public void ADeathInTheHubComesBackToTheSameControl()
    {
        _game.Begin("level_000");
        _game.Until(() => Core.Instance is { HasControl: true, GC.LevelStarted: true });
        // Kept from before the death, to show afterwards that the controller is the same object
        // and the cat stands where it started.
        var (control, start, refs) = (Core.Instance.GC, PlayerHands.Cat, Core.Instance.refs);
        var contact = Core.Instance.LM.CollisionTimer;
        _game.DragThrough(start + new Vector2(3, 0));
        Core.Instance.PlayerController.KillPlayer(null, false);
        _game.Until(() => Core.Instance.SM.CurrentId == States.DEATH);
        var hud = Stage.Find<SealsView>()!;
        Assert.False(hud.IsVisible());
        // Waiting for the death state first keeps this from passing at once, since the hub's own
        // state also holds before the death.
        _game.Until(() => Core.Instance is { SM.CurrentId: States.SEVEN_SEALS, GC.LevelStarted: true }, 10);
        Assert.Same(control, Core.Instance.GC);
        Assert.True(hud.IsVisible());
        Assert.Equal(start, PlayerHands.Cat);

        // As after any death, walls take a little longer to kill.
        Assert.Equal(contact + 0.025f, Core.Instance.LM.CollisionTimer, 0.0001f);

        // The death's glitch is forgotten: a light brush with a wall afterwards draws no sigh of relief.
        refs.CameraSource.Stop();
        // The camera's source was silenced just before, so it could be playing afterwards only
        // because of this brush.
        control.GlitchBitch(true, 0);
        control.SetGlitchKoef(0.3f);
        control.GlitchBitch(false, 0.7f);
        Assert.False(refs.CameraSource.IsPlaying);
    }

    // The card covers the hub, names the world, and opens on its first level only once that level is in.
    [Fact]
    public void ThePortalsCardNamesItsWorldHoldsThePauseAndOpensOnceOnTheLevel()
    {
        _game.Begin("level_000");
        _game.Until(() => Core.Instance is { HasControl: true, GC.LevelStarted: true });
        var ui = Core.Instance.UI;
        var (card, corner) = (ui.GetWindow<TutorialFinishView>(Windows.TUTORIAL_FINISH)!, ui.GetWindow<UIWindowBase>(Windows.BACK_GAME_UI)!);

        // The world must not open on what the hub was faded to.
        var effect = Core.Instance.refs.Grayscale;
        effect.StartFadeIn("000000FF", 0.1f, 1, 0);
        _game.Seconds(0.2f);
        // Falls due while the card is still being watched below, so a routine that was not dropped
        // on leaving fails the test.
        Core.Instance.Wait(0.5f, () => Assert.Fail("A routine of the hub outlived it."));
        var music = Stage.FindAll<AudioSource>().Single(source => source.Owner.Name == "Music");
        Core.Instance.GC.FinishLevel("INNERWORLD");
        // Inactive, stopped or muted will each do, as the pattern needs all three conditions to
        // match.
        Assert.False(music is { Owner.ActiveInHierarchy: true, IsPlaying: true, Mute: false });
        var name = card.GetAllInChildren<UTextLocalize>().Single(text => text.Owner.Name == "Name").TextKey;
        var hud = ui.GetWindow<SealsView>(Windows.SEALS)!;
        Assert.Equal(("UI_INNERWORLD", true, false, false), (name, card.IsVisible(), corner.IsVisible(), hud.IsVisible()));

        var (opened, openedIn, frames) = (0, "", 0);
        _game.Until(() =>
        {
            // Hooks in once, after the hub's controller has been replaced and the card has a
            // handler. The dash marks that this is done, so later polls do not add a second
            // listener and spoil the count.
            if (Core.Instance.GC is GameControl && opened == 0 && openedIn == "" && card.OnFramesShowLevel is not null)
            {
                openedIn = "-";
                card.OnFramesShowLevel += () => (opened, openedIn) = (opened + 1, card.anim.StateName());
            }

            // Escape is pressed again and again for as long as the card is up, so a moment in
            // which the pause slips through has a good chance of being caught.
            if (frames++ % 20 == 0)
                _game.Tap(Key.Escape);
            Assert.False(Core.Instance.GC.IsPaused);
            return !card.IsVisible();
        }, 10);

        Assert.Equal((1, "Open"), (opened, openedIn));
        Assert.Equal((1, false, true), (opened, card.finishGameObject.ActiveSelf, corner.IsVisible()));
        Assert.True(Core.Instance.GC is GameControl { LevelStarted: true, canPause: true });
        Assert.Equal(("INNERWORLD", 0), (Core.Instance.LR.CurrentWorldId, Core.Instance.LM.CurrentLevelID));
        // The hub had been faded to 1 before leaving, and none of that may remain over the level.
        Assert.Equal(0, effect.material.GetFloat(MaterialConstants.FADE_IN_ID));
    }

    // Broken lives leave the camera's tube failing; the hub is not played on them.
    [Fact]
    public void TheHubMendsTheCameraThatBrokenLivesLeft()
    {
        // Starts in a level rather than in the hub, so that the hub is entered with the camera
        // already broken.
        _game.Begin(Vorn.Game.Tests.Flow.FlowRun.FirstLevel);
        _game.Until(() => Core.Instance is { HasControl: true, GC.LevelStarted: true });
        var camera = Core.Instance.refs.CameraAnimator;
        camera.SetBool("Broken", true);
        Core.Instance.LM.LoadAndEnter("level_000", States.SEVEN_SEALS);
        _game.Until(() => Core.Instance.GC is SevenSealsController { LevelStarted: true });
        Assert.Equal(0, camera.GetFloat("Broken"));
    }

    [Theory]
    [InlineData(-2, 0)]
    [InlineData(-1, 0)]
    [InlineData(5, 5)]
    public void APortalTopsTheLivesUpToTheStartButTakesNoneAway(int aboveStart, int afterAboveStart)
    {
        _game.Begin("level_000");
        _game.Until(() => Core.Instance is { HasControl: true, GC.LevelStarted: true });
        var (cat, start) = (Core.Instance.PlayerController, Core.Instance.StartLifesCount);
        // Lives are set relative to the start: two below is filled up to the start, while five
        // above stays as it is.
        cat.Lifes = start + aboveStart;
        var left = 0;
        Core.Instance.EventsManager.OnSevenSealsLevelFinish += () => left++;
        Core.Instance.GC.FinishLevel("WORLD 1");
        // A second finish while the first is under way must change nothing: the event fires once,
        // and WORLD 1 remains the world entered.
        Core.Instance.GC.FinishLevel("INNERWORLD");
        Assert.Equal((start + afterAboveStart, 1, "WORLD 1"), (cat.Lifes, left, Core.Instance.LR.CurrentWorldId));
    }

    [Fact]
    public void TheHubSavesAsItStartsUnlessTheSessionIsNew()
    {
        _game.Begin("level_000");
        _game.Until(() => Core.Instance is { HasControl: true, GC.LevelStarted: true });
        var writes = 0;
        SaveEvents.Current.LocalSaveWriteEvent += () => writes++;
        // Clears the count before each start and allows three frames for the write to go out, so
        // that each call reports its own writes alone.
        int Start()
        {
            writes = 0;
            Core.Instance.GC.StartLevel();
            _game.Frames(3);
            return writes;
        }

        // Without a score the session is new and nothing is written. A score of 100 makes it one
        // worth saving, and the same start then writes once.
        var fresh = Start();
        Core.Instance.Score.Score = 100;
        Assert.Equal((0, 1), (fresh, Start()));
    }

    [Fact]
    public void AKeyThatIsAlreadyWonIsNotHandedOverAgain()
    {
        // The two finished worlds already include INNERWORLD, so beating its boss must lead to the
        // splash state instead of another handing over of the key.
        Prepare(finishedWorlds: 2, keeperMet: true);
        BeatTheBossOf("INNERWORLD");

        _game.Until(() => Core.Instance.SM.CurrentId == States.SPLASH, 2);
    }

    /// <summary>
    /// Inactive portals are searched too, since hell's is switched off until it opens; exactly one
    /// portal has to carry the id.
    /// </summary>
    private static HubPortal Portal(string world) => Stage.FindAll<HubPortal>(true).Single(portal => portal.Trigger.worldId == world);

    /// <summary>
    /// Reached through the linker asset rather than the running core, because Prepare works before
    /// a scene has begun.
    /// </summary>
    private static ISavesManager Saves => Assets.Get<CoreManagersLinker>(CoreManagersLinker.AssetPath).Saves;

    /// <summary>
    /// Loads the save, changes it only after the load has reported its end, and writes it back for
    /// the next scene to read. It returns the data itself, so a caller that changes more of it has
    /// to call Flush again.
    /// </summary>
    private SaveDataContainer Prepare(int finishedWorlds, bool keeperMet)
    {
        var loaded = false;
        Saves.Initialize();
        Saves.LoadLocalUserProgress(() => loaded = true);
        _game.Until(() => loaded);
        // Past the seven known names the index serves as a name: nine worlds add "7" and "8".
        Saves.SavesData.Worlds.FinishedWorlds =
            [.. Enumerable.Range(0, finishedWorlds).Select(i => Worlds.ElementAtOrDefault(i) ?? $"{i}")];
        Saves.SavesData.Levels.HellKeeperTalk = keeperMet;
        Flush();
        return Saves.SavesData;
    }

    private void Flush()
    {
        Saves.SaveUserProgress();
        // The frames give the write time to finish before a scene is begun.
        _game.Frames(3);
    }

    // Any boss's scene will do: the key goes by the world that is being played.
    private void BeatTheBossOf(string world)
    {
        _game.Begin("WORLD 1-BOSS").Seconds(1);
        // Set once the scene is running and before the level is finished, so that the win is
        // credited to the wanted world.
        Core.Instance.LR.CurrentWorldId = world;
        Core.Instance.GC.FinishLevel();
    }

    /// <summary>
    /// Presses Space at each poll until the hub's controller is in charge, however many screens lie
    /// between.
    /// </summary>
    private void ClickOnToTheHub() => _game.Until(() =>
    {
        _game.Tap(Key.Space);
        return Core.Instance.GC is SevenSealsController;
    });

    /// <summary>
    /// The listener is in place before the walk, because a talk can begin on arrival. The path goes
    /// by the entrance first, so a second call leaves the desk and comes up to it anew. Exactly one
    /// dialogue must have ended, or the call fails.
    /// </summary>
    private string TalkToTheKeeper()
    {
        var heard = new DialogueLog();
        Core.Instance.DialoguesManager.RegisterListener(heard);
        _game.DragThrough(Entrance, Desk);
        _game.TalkThrough();
        return Assert.Single(heard.Ended);
    }
}
