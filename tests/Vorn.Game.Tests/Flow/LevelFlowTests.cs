/*
 * Plays levels headlessly and checks what finishing one sets off: the intermission, the next slot,
 * boss, key and portal levels, check points and direct starts. Tests reach a running level,
 * arrange slot, world or lives on the live Core, call GC.FinishLevel and pulse Space through the
 * intermission until the next level can be played. Slot and world must be overwritten before the
 * step that reads them, which is either the finish or the walk through the intermission.
 * Core.Instance and Stage are static, so each game is disposed before another begins.
 */
using Vorn.Tools;

namespace Vorn.Game.Tests.Flow;

public sealed class LevelFlowTests
{
    [Fact]
    public void A_level_is_finished_once_and_the_next_one_follows_the_intermission()
    {
        using var run = FlowRun.In();
        // Both are taken before the finish, because LM points at the next level once the
        // intermission is over.
        var (slot, first) = (run.Core.LM.CurrentLevelID, run.Core.LM.CurrentLevel);
        List<States> finishedIn = [];
        // Storing the state at the moment of the event checks two things at once: the list's
        // length counts the finishes, and its entry shows that SPLASH is already current when
        // handlers run.
        run.Core.EventsManager.OnGameLevelFinish += _ => finishedIn.Add(run.State);
        // Half a second is shorter than the second that is run after the finish, so a routine that
        // survived would fire in time to fail the test.
        run.Core.Wait(0.5f, () => Assert.Fail("A routine outlived its level."));
        Action fromLastLevel = () => Assert.Fail("A handler of the last level heard play go on.");
        // The delegate is kept in a variable so that the same instance can be looked for in the
        // event's invocation list later.
        run.Core.EventsManager.OnStartPlay += fromLastLevel;

        run.Core.GC.FinishLevel();
        // The source is kept but its pitch is read at once, since the same source is back at 1 in
        // the next level.
        var (chime, pausable) = (run.Core.refs.CameraSource, run.Core.GC.canPause);
        var finishPitch = chime.Pitch;
        // One repeat comes in the same frame and another a second later; neither may add a finish
        // or a second saved level.
        run.Core.GC.FinishLevel();
        run.Seconds(1);
        run.Core.GC.FinishLevel();
        Assert.Equal([States.SPLASH], finishedIn);

        // The finish sounds a little higher or lower each time; the next level's chimes are in tune again.
        Assert.InRange(finishPitch, 0.9f, 1.1f);
        Assert.False(pausable);
        Assert.Equal(first.levelName, Assert.Single(run.Core.Saves.SavesData.Levels.FinishedLevels).LevelName);

        // Slot + 1 lies in the same world, so this event has to stay silent from here on.
        run.Core.EventsManager.OnWorldStart += _ => Assert.Fail("A world began again in its second level.");
        run.PressOnTo(States.GAME);
        Assert.Equal(slot + 1, run.Core.LM.CurrentLevelID);
        Assert.Equal(run.Core.LM.CurrentLevel.levelId, Stage.ActiveScene.Name);
        Assert.False(run.Core.UI.GetWindow<SplashView>(Windows.SPLASH)!.IsVisible());
        Assert.NotEqual(first, run.Core.LM.CurrentLevel);
        Assert.Equal(1, chime.Pitch);
        Assert.Equal(0, run.Core.refs.Grayscale.material.GetFloat("_PauseMode"));

        // The finish hushed the level; the next one is heard.
        var sounds = Stage.Find<LevelSondsController>()!.GetAllInChildren<AudioSource>(true);
        Assert.NotEmpty(sounds);
        Assert.DoesNotContain(sounds, source => source.Mute);
        // An event without handlers is null, hence the empty list as a fallback.
        Assert.DoesNotContain(fromLastLevel, run.Core.EventsManager.OnStartPlay?.GetInvocationList() ?? []);
        run.Core.GC.FinishLevel();
        // The guard against repeated finishes lasts for one level: the second level's finish is
        // heard again.
        Assert.Equal(2, finishedIn.Count);
    }

    // The cat may be at a wall, under a turret, with its cursor held, as it reaches the exit.
    [Fact]
    public void A_finish_hushes_both_glitches_stops_the_turrets_and_frees_the_cursor()
    {
        using var run = FlowRun.In();
        var turret = Assets.Get<Template>("Levels/Kit/Turret").Spawn().Require<Turret>();
        run.Frames(1);
        var refs = run.Core.refs;
        run.Core.GC.GlitchBitch(true, 0);
        run.Core.GC.SetGlitchKoef(1);
        run.Core.GC.ImmortalGlitch(true);
        run.Cat.mouseDrag.IsDragLocked = true;
        // Shows that everything is running first; otherwise the four false values below would also
        // come from things that never started.
        Assert.True(turret.turret_active && refs.GlitchSource.IsPlaying && refs.ImmortalGlitchSource.IsPlaying);

        run.Core.GC.FinishLevel();

        // Nor is the finish a close call survived: no sigh of relief.
        var sighs = refs.CameraSource.IsPlaying && refs.CameraSource.Clip == refs.RelaxSound;
        var hums = refs.GlitchSource.IsPlaying || refs.ImmortalGlitchSource.IsPlaying;
        Assert.Equal((false, false, false, false), (turret.turret_active, hums, sighs, run.Cat.mouseDrag.IsDragLocked));
    }

    [Fact]
    public void The_level_after_a_worlds_boss_starts_the_next_world_at_its_first_slot()
    {
        using var run = FlowRun.In();
        List<string> worlds = [];
        // Subscribed once the first level is running, so the list holds only the world starts that
        // follow.
        run.Core.EventsManager.OnWorldStart += worlds.Add;
        // The finish still runs with the ordinary slot; only the intermission sees the boss slot
        // that is written next.
        run.Core.GC.FinishLevel();

        // As if the level just finished had been the boss: the intermission asks for the slot after it.
        run.Core.LM.CurrentLevelID = LevelsConstans.BOSS_LEVEL_ID;
        run.PressOnTo(States.GAME);

        var next = run.Core.LR.CurrentWorldId;
        Assert.NotEqual(LevelsConstans.WORLD_FIRST, next);
        Assert.Equal([next], worlds);
        Assert.Equal((0, 0), (run.Core.LM.CurrentLevelID, run.Core.LR.CurrentLevelId));
        var label = run.Core.UI.GetWindow<GameView>(Windows.GAME)!.Owner.Child("World")!.Require<Text>();
        var english = label.Value;
        // The label joins the world's translated name, a hyphen and the slot counted from one, so
        // slot 0 reads as 1.
        Assert.Equal($"{Language.Get($"UI_{next}")}-1", english);
        Language.SwitchLanguage("DE");
        Assert.Equal($"{Language.Get($"UI_{next}")}-1", label.Value);
        // Without this, a label that ignored the switch would pass whenever both languages used
        // the same name.
        Assert.NotEqual(english, label.Value);
    }

    [Fact]
    public void A_worlds_boss_level_starts_as_a_boss_level()
    {
        using var run = FlowRun.In();
        var log = "";
        run.Core.EventsManager.OnBossLevelStart += level => log += $"boss {level.levelId}";
        run.Core.EventsManager.OnGameLevelStart += level => log += $"ordinary {level.levelId}";
        run.Core.GC.FinishLevel();
        // The intermission moves one slot up, so starting one below the boss lands on it.
        run.Core.LM.CurrentLevelID = LevelsConstans.BOSS_LEVEL_ID - 1;

        // Stops at the first start event instead of waiting for a playable level. Space is down on
        // one frame in fifteen, so each press is released before the next.
        run.Until(() =>
        {
            run.Input.SetKey(Key.Space, Time.Frame % 15 == 0);
            return log != "";
        }, 20);

        // Comparing the whole log also shows that the ordinary start event was not raised beside
        // the boss one.
        Assert.Equal($"boss {run.Core.LR.GetLevel(LevelsConstans.BOSS_LEVEL_ID)}", log);
    }

    [Fact]
    public void The_tutorial_leads_through_the_card_to_the_first_level_with_its_events_in_order()
    {
        using var run = FlowRun.In(LevelsConstans.LEVEL_TUTORIAL);
        var log = "";
        // Handlers append to one string, so the final comparison covers both the order of the
        // events and how often each came.
        var events = run.Core.EventsManager;
        events.OnTutorialLevelFinish += () => log += "tutorial, ";
        events.OnLevelStart += () => log += "level, ";
        events.OnWorldStart += world => log += $"{world}, ";
        events.OnGameLevelStart += _ => log += "ordinary";

        run.Core.GC.FinishLevel();
        // The second finish must leave no trace: "tutorial, " appears once in the log.
        run.Core.GC.FinishLevel();
        run.PressOnTo(States.GAME);

        Assert.Equal("tutorial, level, WORLD 1, ordinary", log);
        Assert.Equal(0, run.Core.LM.CurrentLevelID);
    }

    /// <summary>
    /// Ten is a floor and not an amount added: 1 life becomes 10, while 14 lives stay 14.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(14, 14)]
    public void A_portal_tops_the_lives_up_and_starts_its_world(int lives, int expected)
    {
        using var run = FlowRun.In(LevelsConstans.LEVEL_SEVEN_SEALS);
        run.Cat.ResetLifes(lives);

        // The argument names the world to go to, so the level starts at slot 0 of that world.
        run.Core.GC.FinishLevel(LevelsConstans.WORLD_FIRST);
        run.PressOnTo(States.GAME);

        Assert.Equal((expected, 0), (run.Cat.Lifes, run.Core.LM.CurrentLevelID));
    }

    [Fact]
    public void A_check_point_chimes_only_when_it_is_new_and_is_where_the_cat_comes_back()
    {
        using var run = FlowRun.In();
        var point = new SceneObject("Point").Add(new CheckPoint());
        point.Transform.Position = new Vector3(3, 2, 0);
        var (chime, banner) = (run.Core.refs.CameraSource, run.Core.refs.CheckPointAnimator);
        List<bool> heard = [];
        // Chime and banner are cleared before each visit, or the first visit's sound and picture
        // would still be there to be counted for the second.
        for (var visit = 0; visit < 2; visit++)
        {
            chime.Stop();
            banner.SetActive(false);
            run.Core.GC.ActivateCheckPoint(point);
            heard.Add(chime.IsPlaying && banner.ActiveSelf);
        }

        Assert.Equal([true, false], heard);

        // A new point's banner goes away once it has played.
        var next = new SceneObject("Next").Add(new CheckPoint());
        // The second point shares the first one's position, so it is the object, not the place,
        // that makes a point new.
        next.Transform.Position = point.Transform.Position;
        run.Core.GC.ActivateCheckPoint(next);
        Assert.True(banner.ActiveSelf);
        run.Seconds(3);
        Assert.False(banner.ActiveSelf);
        // The start position takes X and Y from the point but has its own depth: a point at (3, 2,
        // 0) gives (3, 2, -2).
        Assert.Equal(new Vector3(3, 2, -2), run.Core.GC.GetPlayerStartPosition());

        run.Core.LM.CurrentLevel.steps = [new level_step()];
        // Cat, collision position and cursor move by the same half unit, so they agree with each
        // other in the frame before the death.
        run.Cat.Position = run.Cat.CollPosition = run.Cat.mouseDrag.cursorPosition = run.Cat.Position + Vector3.UnitX / 2;
        run.Frames(1);
        run.Cat.KillPlayer(null, false);
        run.PressOnTo(States.GAME);
        Assert.Equal(new Vector2(3, 2), run.Cat.Position.XY);

        // Even a point that outlives its level is forgotten when the next one starts.
        point.Owner.KeepAcrossLoads();
        run.Core.GC.FinishLevel();
        run.PressOnTo(States.GAME);
        // With no check point remembered, the level's own start position is used, at the same
        // depth of -2.
        Assert.Equal(run.Core.LM.CurrentLevel.PlayerStartPosition.WithZ(-2), run.Core.GC.GetPlayerStartPosition());
    }

    /// <summary>
    /// State and record are separate outcomes: SHADOWWORLD goes to the intermission like WORLD 1
    /// yet is not recorded, while UNDERWORLD goes to its key scene unrecorded.
    /// </summary>
    [Theory]
    [InlineData("WORLD 1", States.SPLASH, true)]
    [InlineData("UNDERWORLD", States.GET_KEY, false)]
    [InlineData("SHADOWWORLD", States.SPLASH, false)]
    [InlineData("HELL", States.SPLASH, true)]
    public void A_boss_finishes_its_world_at_once_only_where_no_key_follows(string world, States next, bool recorded)
    {
        using var run = FlowRun.In();
        (run.Core.LR.CurrentWorldId, run.Core.LM.CurrentLevelID) = (world, LevelsConstans.BOSS_LEVEL_ID);

        run.Core.GC.FinishLevel();

        // No frame has run since the finish, so the state switch and both records must be done
        // inside FinishLevel.
        Assert.Equal(next, run.State);
        Assert.Equal(recorded, run.Core.Saves.SavesData.Worlds.IsWorldFinished(world));
        Assert.Equal(recorded, run.Core.GameSession.Data.WorldsSessionData.FinishedWorlds.Contains(world));
    }

    [Fact]
    public void A_key_world_is_finished_when_its_key_is_taken_and_counted_once_when_taken_again()
    {
        using var run = FlowRun.In();
        const string world = "UNDERWORLD";
        var session = run.Core.GameSession.Data.WorldsSessionData;
        (run.Core.LR.CurrentWorldId, run.Core.LM.CurrentLevelID) = (world, LevelsConstans.BOSS_LEVEL_ID);
        run.Core.GC.FinishLevel();
        List<string> recorded = [];
        KeyLevelHandler? taken = null;
        for (var key = 0; key < 2; key++)
        {
            // The handler of the round before may still be found while scenes change, so the wait
            // asks for a different one.
            run.Until(() => Stage.Find<KeyLevelHandler>() is { } handler && handler != taken);
            recorded.Add($"{run.Core.Saves.SavesData.Worlds.IsWorldFinished(world)} {string.Join('+', session.FinishedWorlds)}");
            Assert.False(run.Core.GC.canPause);

            taken = Stage.Find<KeyLevelHandler>()!;
            taken.CompleteKeyScene();
            Assert.Equal(States.SPLASH, run.State);
            recorded.Add($"{run.Core.Saves.SavesData.Worlds.IsWorldFinished(world)} {string.Join('+', session.FinishedWorlds)}");
            run.Core.SM.SwitchState(States.GET_KEY);
        }

        // Two entries per round, before and after the key is taken. The first has an empty session
        // list; a world counted twice would read "UNDERWORLD+UNDERWORLD".
        Assert.Equal(["False ", $"True {world}", $"True {world}", $"True {world}"], recorded);
    }

    [Fact]
    public void A_key_taken_before_is_not_shown_again_but_flashes_white_and_goes_on_a_second_later()
    {
        using var run = FlowRun.In();
        const string world = "UNDERWORLD";
        // The saved record alone marks the key as taken before; this run has not finished the
        // world.
        run.Core.Saves.SavesData.Worlds.AddFinishedWorld(world);
        (run.Core.LR.CurrentWorldId, run.Core.LM.CurrentLevelID) = (world, LevelsConstans.BOSS_LEVEL_ID);
        run.Core.SM.SwitchState(States.GET_KEY);
        // The avatar is awaited in its switched-off state, which a search without inactive objects
        // would miss.
        run.Until(() => Stage.Find<PlayerFakeAvatar>(includeInactive: true) is { Owner.ActiveSelf: false });
        var post = run.Core.refs.Grayscale.material;

        // A third of a second to white, then the rest of a second before it goes on.
        run.Until(() => post.GetFloat("_Fadein") > 0);
        // The first frame with any white is already over when counting begins, so it is not among
        // the 16 to 18.
        var rising = 0;
        for (; post.GetFloat("_Fadein") < 0.999f; rising++)
            run.Frames(1);

        Assert.InRange(rising, 16, 18);
        run.Seconds(0.5f);
        var key = Stage.ActiveScene.Objects.Single(root => root.Name == "Key");
        Assert.Equal((States.GET_KEY, Vector4.One, false), (run.State, post.GetVector("_FadeColor"), key.ActiveSelf));
        Assert.Equal(1, post.GetFloat("_Fadein"), 0.06f);
        Assert.Equal((false, false), (run.Cat.player_sprite.Owner.ActiveSelf, run.Cat.catTrail.Owner.ActiveSelf));
        // A third, a half and 0.35 of a second make about 1.18, just past the second; the checks
        // above were at about 0.83, still inside it.
        run.Seconds(0.35f);
        Assert.Equal(States.SPLASH, run.State);
    }

    /// <summary>
    /// The key scene counts as a boss slot just as the boss level does, although its state is
    /// GET_KEY and not GAME.
    /// </summary>
    [Theory]
    [InlineData("level_001", States.TUTORIAL, false)]
    [InlineData("level_000", States.SEVEN_SEALS, false)]
    [InlineData("level_Key", States.GET_KEY, true)]
    [InlineData("level_015", States.GAME, false)]
    [InlineData("WORLD 1-BOSS", States.GAME, true)]
    public void A_direct_start_finds_the_state_and_slot_of_its_scene(string scene, States state, bool bossSlot)
    {
        // Begins without FlowRun.In, which would wait for control and a started level before
        // anything could be checked.
        using var run = new HeadlessGame().Begin(scene);
        run.Seconds(0.5f);

        Assert.Equal((scene, state, bossSlot), (Stage.ActiveScene.Name, run.State, run.Core.LM.CurrentLevel.IsBossLevel()));
        if (state == States.GAME)
            Assert.Equal(scene, run.Core.LR.GetLevel(run.Core.LM.CurrentLevelID));
    }

    [Fact]
    public void Entered_as_a_run_a_level_starts_at_a_frame_that_only_the_seed_decides()
    {
        Assert.Equal(Enter(seed: 1), Enter(seed: 1));
        // Different seeds may happen to share a start frame, so one difference among four is
        // enough.
        Assert.True(Enumerable.Range(1, 4).Select(Enter).Distinct().Count() > 1);

        // Plays one complete run and returns the game time at which its level became playable,
        // which is what the seed is compared by.
        static float Enter(int seed)
        {
            using var run = new HeadlessGame(seed);
            GameStart.BeginAsRun(FlowRun.FirstLevel);
            run.UntilPlaying();
            // These values mirror what the end of this method disturbs: time scale, lives and
            // finished levels. Anything carried over from the run before fails here.
            Assert.Equal((States.GAME, 1f, 10), (run.State, Time.Scale, run.Cat.Lifes));
            Assert.Empty(run.Core.Saves.SavesData.Levels.FinishedLevels);
            var start = Time.Now;

            // Whatever this leaves behind would show in the next run.
            TimeUtils.SlowTime(0.3f, 1, default);
            run.Cat.RemoveLives(3);
            run.Core.GC.FinishLevel();
            return start;
        }
    }
}
