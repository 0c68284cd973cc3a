/*
 * Plays deaths, close calls and game overs on a headless run and checks what they leave behind:
 * lives, state, cameras, sounds and the pace of the level. A test opens a run, puts the cat in the
 * wanted condition, sets the event off through the cat or the game control, and then lets frames
 * pass before it compares. What is read straight after a call, with no frame between, is the work
 * of that call alone. Frame counts stand for time at sixty to the second.
 */
namespace Vorn.Game.Tests.Flow;

public sealed class DeathFlowTests
{
    /// <summary>
    /// A death in place keeps the cat where it is and the state at GAME, unless it is also
    /// momental, which sends the cat to the start all the same. Only LevelRestart swaps the scene.
    /// </summary>
    [Theory]
    [InlineData(LevelDeathMecanics.ResetPlayerPosition, false, false, true, false)]
    [InlineData(LevelDeathMecanics.LevelRestart, false, false, true, true)]
    [InlineData(LevelDeathMecanics.ResetPlayerPosition, true, false, false, false)]
    [InlineData(LevelDeathMecanics.ResetPlayerPosition, true, true, true, false)]
    [InlineData(LevelDeathMecanics.ResetPlayerPosition, false, false, true, false, true)]
    public void A_death_costs_one_life_and_eases_the_level(
        LevelDeathMecanics mecanics, bool inPlace, bool momental, bool backAtStart, bool reloaded, bool inSlowTime = false)
    {
        using var run = FlowRun.In();
        // A single step of the test's own decides how the cat dies, whatever steps the level came
        // with.
        run.Core.LM.CurrentLevel.steps = [new level_step { DeathMecanics = mecanics, InPlaceDeath = inPlace }];
        run.Core.EventsManager.OnLevelStart += () => Assert.Fail("A death started the level anew.");
        var scene = Stage.ActiveScene;
        // Half a unit off its start the cat matches no start position, so the check further down
        // can tell a return from a death on the spot.
        run.Cat.Position = run.Cat.CollPosition = run.Cat.mouseDrag.cursorPosition = run.Cat.Position + Vector3.UnitX / 2;
        // A slow-down still running at the death must not survive it: the scale expected at the
        // end is 0.98 here too, not 0.3.
        if (inSlowTime)
            TimeUtils.SlowTime(0.3f, 0.01f, default);
        run.Frames(5);

        run.Cat.KillPlayer(null, momental);
        // No frame has passed yet, so the switch to DEATH has to happen inside KillPlayer itself.
        Assert.Equal(backAtStart ? States.DEATH : States.GAME, run.State);
        run.Seconds(1.5f);

        // The cat comes back immortal for a moment, wherever it comes back.
        var shown = run.Core.UI.GetWindow<GameView>(Windows.GAME)!.Owner.Child("Lives/Number")!.Require<Text>().Value;
        Assert.Equal((States.GAME, 9, "9", true), (run.State, run.Cat.Lifes, shown, run.Cat.IsPlayerUnvisible));
        Assert.True(run.Core.GC is { LevelStarted: true, canPause: true } && run.Core.refs is { GeneralCamera.Enabled: true, OverlayCamera.Enabled: false });
        // Only X and Y are compared, so a difference in depth does not count.
        Assert.Equal(backAtStart, run.Core.LM.CurrentLevel.PlayerStartPositions.Any(start => start.XY == run.Cat.Position.XY));
        // A reload shows as another scene object, even though the level is the same.
        Assert.Equal(reloaded, Stage.ActiveScene != scene);
        // One death takes 0.02 off the speed of 1 and adds 0.025 to the contact time of 0.45.
        Assert.Equal(0.98f, Time.Scale, 0.0001f);
        Assert.Equal(0.475f, run.Core.LM.CollisionTimer, 0.0001f);
    }

    /// <summary>
    /// In frames, an ordinary death takes about 0.55 s with the picture up for 0.25 s, and one in
    /// place 0.7 s with 0.2 s of picture.
    /// </summary>
    [Theory]
    [InlineData(false, 33, 15, false)]
    [InlineData(true, 42, 12, true)]
    public void A_death_glitches_and_shows_its_picture_as_long_as_its_kind_takes_and_only_one_in_place_may_be_paused(
        bool inPlace, int dying, int pictured, bool pausable)
    {
        using var run = FlowRun.In();
        var picture = run.Core.UI.GetWindow<DeathPopupView>(Windows.DEATH)!;
        var (frames, shown, paused, dragged) = (0, 0, false, false);
        var (hummed, hummedOverPicture, sighed) = (false, false, false);
        run.DieInPlace(inPlace);
        run.Cat.Position = run.Cat.CollPosition = run.Cat.mouseDrag.cursorPosition = run.Cat.Position + Vector3.UnitX / 2;
        run.Frames(1);
        run.Cat.KillPlayer(null, false);
        // A death in place never leaves the GAME state, so there the cat's own isAlive has to tell
        // when it is over.
        bool Dying() => inPlace ? !run.Cat.isAlive : run.State == States.DEATH;
        // The limit keeps a death that never ends from hanging the test; 120 frames then fail the
        // range check below.
        while (Dying() && frames < 120)
        {
            run.Frames(1);
            frames++;
            // The picture stands alone: the level's camera is out while the overlay shows it.
            var refs = run.Core.refs;
            shown += picture.IsVisible() && !refs.GeneralCamera.Enabled && refs.OverlayCamera.Enabled ? 1 : 0;
            // Dying is asked again after the frame, because that frame may have ended the death,
            // and pausing is allowed from then on.
            paused |= Dying() && run.Core.GC.canPause;
            // Only the death screen is looked at here, so being able to drag the cat during a
            // death in place does not count.
            dragged |= run.State == States.DEATH && run.Cat.mouseDrag.canDrag;
            hummed |= Dying() && refs.GlitchSource.IsPlaying;
            hummedOverPicture |= picture.IsVisible() && refs.GlitchSource.IsPlaying;
            sighed |= refs.CameraSource is { IsPlaying: true } sound && sound.Clip == refs.RelaxSound;
        }

        // The count includes the frame in which the death ended.
        Assert.InRange(frames, dying - 1, dying + 2);
        Assert.InRange(shown, pictured - 1, pictured + 1);
        Assert.Equal(pausable, paused);

        // The glitch hums until the picture cuts it off, with no sigh of relief after it, and the cat may not be taken up
        // behind the death screen.
        Assert.Equal((true, false, false, false), (hummed, hummedOverPicture, sighed, dragged));
    }

    [Fact]
    public void Deaths_ease_the_level_only_down_to_four_fifths_speed_and_three_quarters_of_a_second_of_contact()
    {
        using var run = FlowRun.In();
        var levels = run.Core.LM;
        // Puts the pace at its starting values, so entry 0 of the list is the level before any
        // death.
        levels.SetStartTimeScale();
        List<(float, float)> paces = [(levels.CollisionTimer, Time.Scale)];
        for (var death = 0; death < 13; death++)
        {
            // Stands for one death's easing without playing the death, so thirteen of them need no
            // frames.
            levels.UpdateLevel();
            paces.Add((levels.CollisionTimer, Time.Scale));
        }

        // Speed reaches its floor at the tenth death, 1 - 10 × 0.02 = 0.8, and contact time its
        // ceiling at the twelfth, 0.45 + 12 × 0.025 = 0.75. The thirteenth changes neither.
        // Rounding hides the error that repeated float steps gather.
        Assert.Equal(
            [(0.45f, 1f), (0.475f, 0.98f), (0.5f, 0.96f), (0.55f, 0.92f), (0.7f, 0.8f), (0.725f, 0.8f), (0.75f, 0.8f), (0.75f, 0.8f)],
            new[] { 0, 1, 2, 4, 10, 11, 12, 13 }.Select(death => (MathF.Round(paces[death].Item1, 4), MathF.Round(paces[death].Item2, 4))));
    }

    // Leaving a level that deaths have eased for the hub or the tutorial, say by a new game, gives the ease back.
    [Theory]
    [InlineData(LevelsConstans.LEVEL_SEVEN_SEALS, States.SEVEN_SEALS)]
    [InlineData(LevelsConstans.LEVEL_TUTORIAL, States.TUTORIAL)]
    public void The_hub_and_the_tutorial_start_at_full_speed_and_the_first_contact_delay(string scene, States state)
    {
        // Five deaths bring the speed to 0.9 and the contact time to 0.575, so both have something
        // to give back.
        using var run = FlowRun.In();
        for (var death = 0; death < 5; death++)
            run.Core.LM.UpdateLevel();
        run.Core.LM.LoadAndEnter(scene, state);
        run.Until(() => run.State == state && run.Core.GC.LevelStarted);
        Assert.Equal((1f, 0.45f), (Time.Scale, run.Core.LM.CollisionTimer));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_finished_while_the_cat_dies_is_not_resumed(bool inPlace)
    {
        using var run = FlowRun.In();
        run.DieInPlace(inPlace);
        run.Cat.KillPlayer(null, false);
        // Six frames in, either kind of death is still under way when the level is finished.
        run.Seconds(0.1f);

        run.Core.GC.FinishLevel();
        // Two seconds outlast the rest of the death, so if it were still running it would have put
        // the state back to GAME by now.
        run.Seconds(2);

        Assert.Equal((States.SPLASH, false), (run.State, run.Core.GC.LevelStarted));
        // The death cut short must not leave the next level with a dead cat or its camera switched
        // off.
        run.PressOnTo(States.GAME);
        Assert.True(run.Cat.isAlive && run.Core.refs.GeneralCamera.Enabled);
    }

    [Theory]
    [InlineData(false, false, States.TUTORIAL, LevelsConstans.LEVEL_TUTORIAL)]
    [InlineData(true, true, States.SEVEN_SEALS, LevelsConstans.LEVEL_SEVEN_SEALS)]
    public void Game_over_leads_to_a_new_game_in_which_the_cat_can_die_again(bool broken, bool veteran, States state, string scene)
    {
        using var run = FlowRun.In();
        var session = run.Core.GameSession;
        // With the first world finished, a new game begins in the hub instead of the tutorial.
        if (veteran)
            run.Core.Saves.SavesData.Worlds.AddFinishedWorld(LevelsConstans.WORLD_FIRST);
        if (broken)
        {
            run.Cat.IsLifesBroken = true;
            run.Core.GC.BrokeLifes();
        }

        run.Cat.Lifes = 0;
        run.Core.GC.FinishLevel();
        Assert.Equal(States.GAME_OVER, run.State);
        // Pausing is allowed again by hand after the game over has begun, and one frame has to be
        // enough to forbid it.
        run.Core.GC.canPause = true;
        run.Frames(1);
        Assert.False(run.Core.GC.canPause);
        run.PressOnTo(state);

        Assert.Equal((scene, 10, false), (Stage.ActiveScene.Name, run.Cat.Lifes, run.Cat.IsLifesBroken));
        Assert.NotSame(session, run.Core.GameSession);
        // A death that had stayed half done from the old game would keep this one from reaching
        // DEATH, or from leading back into play.
        run.Cat.KillPlayer(null, false);
        Assert.Equal(States.DEATH, run.State);
        run.PressOnTo(state);
    }

    /// <summary>
    /// The text lists the states switched to, in order. With a life to spare, a death in place
    /// switches none, hence the empty one; on the last life both kinds go straight to GAME_OVER.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "GAME_OVER")]
    [InlineData(true, 1, "GAME_OVER")]
    [InlineData(false, 2, "DEATH GAME")]
    [InlineData(true, 2, "")]
    public void The_last_life_lost_ends_the_game_without_a_death_screen(bool inPlace, int lives, string states)
    {
        using var run = FlowRun.In();
        run.DieInPlace(inPlace);
        run.Cat.Lifes = lives;
        run.Cat.Position = run.Cat.CollPosition = run.Cat.mouseDrag.cursorPosition = run.Cat.Position + Vector3.UnitX / 2;
        run.Frames(1);
        List<States> seen = [];
        run.Core.SM.OnStateSwitched += _ => seen.Add(run.State);

        run.Cat.KillPlayer(null, false);
        // A second is longer than either death lasts, so the return to GAME is caught as well.
        run.Seconds(1);

        Assert.Equal(states, string.Join(" ", seen));
    }

    [Fact]
    public void The_plain_game_over_shows_its_window_three_and_seven_tenths_seconds_after_the_level_is_cleared()
    {
        using var run = FlowRun.In();
        var window = run.Core.UI.GetWindow<GameOverView>(Windows.GAME_OVER)!;
        run.Cat.Lifes = 0;
        // Nobody calls FinishLevel here: with no lives left the game ends the level by itself as
        // frames pass. The count starts once the empty scene is in.
        run.Until(() => Stage.ActiveScene.Name == LevelsConstans.LEVEL_EMPTY);

        List<float> whites = [];
        var frames = 0;
        for (; !window.Owner.ActiveSelf && frames < 300; frames++)
        {
            // The amount is read before the frame runs, so entry n is the whiteness after n
            // frames.
            whites.Add(run.Core.refs.Grayscale.material.GetFloat(MaterialConstants.FADE_IN_ID));
            run.Frames(1);
        }

        // 3.7 s at sixty frames a second is 222 frames.
        Assert.InRange(frames, 221, 224);
        Assert.True(window.blackScreen.ActiveSelf);

        // Two and a half seconds in, the screen whitens over a second, and stays white until the window comes.
        var (whitening, white) = (whites.FindIndex(amount => amount > 0), whites.FindIndex(amount => amount >= 1));
        // 2.5 s is 150 frames, and the second of whitening another 60.
        Assert.InRange(whitening, 149, 152);
        Assert.InRange(white - whitening, 58, 61);
        Assert.All(whites[white..], amount => Assert.Equal(1, amount));
    }

    [Fact]
    public void Game_over_puts_out_every_picture_of_the_level_but_the_interface()
    {
        using var run = FlowRun.In();
        var level = Stage.ActiveScene;
        // Searches anew at each call, so the same function gives the state before and after the
        // game over.
        List<Renderer> Shown() => Stage.FindAll<Renderer>().FindAll(renderer => renderer.Enabled && renderer.Owner.Scene == level);
        var interfaceParts = Shown().FindAll(renderer => renderer.GetInParent<Canvas>() is not null);
        // Without pictures outside the interface, the comparison after the game over would prove
        // nothing.
        Assert.True(Shown().Count > interfaceParts.Count);

        var hub = run.Core.Owner.Scene;
        List<Renderer> Sparkling() => Stage.FindAll<Renderer>().FindAll(renderer => renderer is ParticleSystem { Enabled: true } && renderer.Owner.Scene == hub);
        var sparkling = Sparkling();
        var cat = run.Cat.GetAllInChildren<Renderer>();
        // The effects and the cat are left out because they are expected to go dark; the owners of
        // the hub's remaining pictures must stay active.
        var hubPictures = Stage.FindAll<Renderer>().FindAll(renderer => renderer.Enabled && renderer.Owner.Scene == hub && !sparkling.Contains(renderer) && !cat.Contains(renderer));
        Assert.NotEmpty(sparkling);

        run.Cat.Lifes = 0;
        run.Core.GC.FinishLevel();
        Assert.Equal(States.GAME_OVER, run.State);
        Assert.Equal(interfaceParts, Shown());
        // Only the effects seen running before count, so others that may have started since do not
        // matter.
        Assert.Empty(Sparkling().Intersect(sparkling));
        Assert.DoesNotContain(run.Cat.GetAllInChildren<Renderer>(), renderer => renderer.Enabled);
        Assert.All(hubPictures, renderer => Assert.True(renderer.Owner.ActiveSelf, renderer.Owner.Name));

        // The hub's own effects are only put away, and come back for the next game.
        run.Core.GC.RestartGame();
        run.PressOnTo(States.TUTORIAL);
        // The wider set comes first: each effect that ran before must run again, and more may run
        // beside them.
        Assert.Subset(Sparkling().ToHashSet(), sparkling.ToHashSet());
    }

    [Fact]
    public void A_restart_from_the_menu_leaves_nothing_of_the_level_running()
    {
        using var run = FlowRun.In();
        // The wait is due after a second, within the time played below, so it fails the test
        // unless the restart drops it.
        run.Core.Wait(1, () => Assert.Fail("A routine outlived its game."));
        TimeUtils.SlowTime(0.3f, 0.01f, default);
        run.Frames(5);
        run.Core.GC.ImmortalGlitch(true);
        var buzz = run.Core.refs.ImmortalGlitchSource;
        // Escape pauses the level, and the pause has to silence the buzz at once.
        run.Tap(Key.Escape);
        Assert.False(buzz.IsPlaying);

        run.Core.GC.RestartGame();
        run.PressOnTo(States.TUTORIAL);
        run.Seconds(2);

        // The slow-down, the pause and the hold on dragging each have to be undone by the new
        // game.
        Assert.Equal((1f, false, true), (Time.Scale, run.Core.LM.isLevelPaused, run.Cat.mouseDrag.canDrag));
        Assert.False(buzz.IsPlaying);
    }

    /// <summary>
    /// The cases sit on both sides of two limits: 0.6 of the timer for the relaxed look, and a
    /// glitch of 0.65 for the sigh. At 0.59 even a full glitch brings neither.
    /// </summary>
    [Theory]
    [InlineData(0.59f, 1, "DeathUntriggered", false)]
    [InlineData(0.6f, 0.64f, "Relax", false)]
    [InlineData(0.6f, 0.65f, "Relax", true)]
    [InlineData(0.6f, 0.64f, "Relax", false, true)]
    public void A_close_call_relaxes_from_six_tenths_of_the_timer_and_sighs_only_after_a_strong_glitch(
        float progress, float strongest, string look, bool sighs, bool afterADeath = false)
    {
        using var run = FlowRun.In();

        // The death screen glitches at full strength, which the cat's next close call is not measured against.
        if (afterADeath)
        {
            run.Cat.KillPlayer(null, true);
            run.UntilPlaying();
        }

        var (camera, sound, hum) = (run.Core.refs.CameraAnimator, run.Core.refs.CameraSource, run.Core.refs.GlitchSource);
        run.Core.GC.GlitchBitch(true, 0);
        run.Core.GC.SetGlitchKoef(strongest);
        // The weaker glitch comes last to show that the strongest counts: 0.65 still earns its
        // sigh although the latest is 0.325.
        run.Core.GC.SetGlitchKoef(strongest / 2);
        Assert.True(hum.IsPlaying);

        run.Core.GC.GlitchBitch(false, progress);
        Assert.False(hum.IsPlaying);

        // A trigger that was set reads above zero, and exactly one of the three may be.
        var looks = new[] { "DeathTriggered", "DeathUntriggered", "Relax" }.Where(trigger => camera.GetFloat(trigger) > 0);
        Assert.Equal([look], looks);
        Assert.Equal(sighs, sound.IsPlaying && sound.Clip == run.Core.refs.RelaxSound);
    }

    /// <summary>
    /// Two is a minimum for broken lives, not a gift: a cat with two keeps two, and one whose lives
    /// were whole gains nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 2)]
    [InlineData(true, 2, 2)]
    [InlineData(false, 1, 1)]
    public void Mended_lives_give_a_second_life_to_a_cat_on_its_last(bool broken, int lives, int livesAfter)
    {
        using var run = FlowRun.In();
        run.Cat.Lifes = lives;
        run.Cat.IsLifesBroken = broken;

        run.Core.GC.RestoreLifesCounter();

        Assert.Equal((livesAfter, false), (run.Cat.Lifes, run.Cat.IsLifesBroken));
    }

    [Fact]
    public void A_cut_scene_cuts_a_projectiles_buzz_short_but_not_that_of_an_immortal_cat_at_a_wall()
    {
        using var run = FlowRun.In();
        var control = (GameControl)run.Core.GC;
        var buzz = run.Core.refs.ImmortalGlitchSource;

        control.ImmortalGlitch(true);
        control.ResetImmortalProjecticleGlitch();
        Assert.True(buzz.IsPlaying);

        // The wall's buzz is ended first, so what sounds next comes from the projectile alone.
        control.ImmortalGlitch(false);
        control.ImmortalProjecticleGlitch();
        Assert.True(buzz.IsPlaying);
        control.ResetImmortalProjecticleGlitch();
        Assert.False(buzz.IsPlaying);
    }

    [Fact]
    public void A_projectiles_buzz_holds_the_pause_key_for_a_quarter_second_and_a_second_hit_meanwhile_adds_none()
    {
        using var run = FlowRun.In();
        var control = (GameControl)run.Core.GC;
        var buzz = run.Core.refs.ImmortalGlitchSource;
        List<(bool, bool)> seen = [];
        control.ImmortalProjecticleGlitch();
        // A quarter second is 15 frames: frame 12 lies inside the buzz and frame 18 after it. Had
        // the hit at frame 9 begun the time anew, it would last until frame 24 and the second look
        // would fail.
        for (var frame = 1; frame <= 18; frame++)
        {
            run.Frames(1);
            if (frame == 9)
                control.ImmortalProjecticleGlitch();
            if (frame is 12 or 18)
                seen.Add((buzz.IsPlaying, control.canPause));
        }

        Assert.Equal([(true, false), (false, true)], seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Broken_lives_show_their_screen_and_sound_at_the_first_death_and_again_only_once_broken_anew(bool inPlace)
    {
        using var run = FlowRun.In();
        run.DieInPlace(inPlace);
        var screen = run.Core.UI.GetWindow<BrokenLivesPopupView>(Windows.LIVES_BROKEN)!;
        var shatter = screen.Require<AudioSource>();
        // Short immortality is over well before the next death is asked for.
        run.Cat.ImmortalTime = 0.1f;
        List<bool> shown = [];
        void Break()
        {
            run.Cat.IsLifesBroken = true;
            run.Core.GC.BrokeLifes();
        }

        void Die()
        {
            // Ten lives always die the ordinary way, so no roll ends the game here.
            run.Cat.Lifes = 10;
            run.Cat.KillPlayer(null, false);
            var seen = false;
            // Long enough for the death and its screen to be over, so that the check at the end
            // finds play resumed.
            for (var frame = 0; frame < 200; frame++)
            {
                run.Frames(1);
                seen |= screen.Owner.ActiveSelf && shatter.IsPlaying;
            }

            shown.Add(seen);
            Assert.Equal((States.GAME, true, true, false), (run.State, run.Core.GC.LevelStarted, run.Core.GC.canPause, screen.Owner.ActiveSelf));
        }

        Break();
        Die();
        Die();
        run.Core.GC.RestoreLifesCounter();
        Die();
        Break();
        Die();

        // The second death finds the screen already shown, the third finds the lives mended, and
        // the fourth comes after a new break.
        Assert.Equal([true, false, false, true], shown);

        // Shown again while it sounds, it sounds again from the start.
        screen.Show();
        run.Frames(6);
        // Some frames in, the sound has moved on from zero, so a position under half of that can
        // only mean a new start.
        var into = shatter.Time;
        screen.Show();
        Assert.InRange(shatter.Time, 0, into / 2);
    }

    [Fact]
    public void The_last_life_lost_in_the_hub_does_not_strand_the_cat()
    {
        using var run = FlowRun.In(LevelsConstans.LEVEL_SEVEN_SEALS);
        for (var death = 0; death < 2; death++)
        {
            run.Cat.Lifes = 0;
            // In the hub, no lives left leads to DEATH and not to GAME_OVER, and the cat returns
            // with one life. The second round shows that this works repeatedly.
            run.Until(() => run.State == States.DEATH);
            run.PressOnTo(States.SEVEN_SEALS);
            Assert.Equal(1, run.Cat.Lifes);
        }
    }
}
