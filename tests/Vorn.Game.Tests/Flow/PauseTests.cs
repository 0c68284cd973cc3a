/*
 * Checks what a pause holds, what ends it and when the menu may open, driven by keys, clicks, the
 * pause button and changes of window focus. In an ordinary level a first Escape pauses and opens
 * the menu, a second closes it and starts a count down during which the game is still paused, and
 * a click or the end of the count lets play go on. The tutorial skips the count. Input takes
 * effect as frames run, so the order of taps and waits matters in each test. Core, Stage and
 * AudioMixer are static, so each game is disposed at the end of its test.
 */
using Vorn.Bullets.Patterns.LockOn;
using Vorn.Game.Tests.Bullets;
using Vorn.Tools;
using Vorn.Views.Menu;

namespace Vorn.Game.Tests.Flow;

public sealed class PauseTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_goes_on_at_a_click_or_the_end_of_the_count_down_and_the_pause_costs_no_game_time(bool click)
    {
        using var run = FlowRun.In();
        var control = run.Core.GC;
        List<bool> notices = [];
        run.Core.EventsManager.OnPause += notices.Add;
        run.Tap(Key.Escape);
        var pausedAt = control.GameTimeSeconds;
        run.Seconds(5);

        run.Tap(Key.Escape);
        run.Seconds(1);
        Assert.True(control.IsPaused && run.Core.LM.isLevelPaused);
        // In the count down the menu is already gone, but the cat cannot be dragged yet.
        Assert.False(IsMenuUp(run) || run.Cat.mouseDrag.canDrag);

        if (click)
            run.Tap(Key.MouseLeft);
        else
            run.Until(() => !control.IsPaused);

        // One notice for the pause and one for play going on; closing the menu into the count down
        // raises none of its own.
        Assert.Equal([true, false], notices);
        Assert.True(run.Cat.mouseDrag.canDrag && run.Core.refs.GeneralCamera.Enabled);
        // The five seconds in the menu and the count down must not show in the game time. Two
        // steps allow for the frames around the taps.
        Assert.Equal(pausedAt, control.GameTimeSeconds, 2 * Time.Step);
    }

    /// <summary>
    /// The third Escape comes directly after the second, or 60 frames into the count.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    public void Escape_during_the_count_down_opens_the_menu_for_good(int frames)
    {
        using var run = FlowRun.In();
        run.Tap(Key.Escape);
        run.Tap(Key.Escape);
        run.Frames(frames);

        run.Tap(Key.Escape);
        // Waiting and clicking are the two things that end a count down; once the menu is back,
        // neither may resume play.
        run.Seconds(4);
        run.Input.PointAt(Vector2.Zero);
        run.Tap(Key.MouseLeft);

        Assert.True(run.Core.GC.IsPaused && IsMenuUp(run));
    }

    /// <summary>
    /// Offsets are fractions of the button's size from its centre. The edge at -0.5 belongs to the
    /// button and the one at 0.5 does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(-0.5f, -0.5f, true)]
    [InlineData(0.5f, 0, false)]
    [InlineData(0, 0.5f, false)]
    public void A_click_on_the_pause_button_pauses_though_the_window_holds_the_pointer(float x, float y, bool pauses)
    {
        using var run = FlowRun.In();
        var drag = run.Cat.mouseDrag;
        var button = run.Core.UI.GetWindow<MenuButtonVeiw>(Windows.BACK_GAME_UI)!.Require<RectTransform>();
        // The canvas holds more than one kind of cursor; the one wanted has an Aim, and Single
        // fails unless exactly one does.
        var cursor = button.GetInParent<Canvas>()!.GetAllInChildren<SoftCursor>(true).Single(cursor => cursor.Aim != null);
        var drawn = () => cursor.Owner.Child("Picture")!.Require<SpriteRenderer>().Enabled;
        Assert.Null(drag.StrayPointer);
        Assert.False(drawn());
        // MoveMouse takes a movement, not a place, so the pointer's present position is subtracted
        // from the target.
        run.Input.MoveMouse(button.ScreenCenter + button.Rect.Size * new Vector2(x, y) - drag.Pointer);
        run.Frames();

        // Held in the window, the pointer is drawn once it leaves the cat.
        Assert.True(Mouse.Locked);
        Assert.Equal(drag.Pointer, drag.StrayPointer);
        // The cursor's local position is measured from the middle of the screen, so half the
        // screen size is added to compare it with the pointer.
        Assert.Equal((true, drag.Pointer), (drawn(), cursor.Transform.LocalPosition.XY + Screen.Size / 2));
        run.Tap(Key.MouseLeft);

        // A click goes to one receiver only: on the button it pauses and grabs nothing, beside it
        // the cat is grabbed and play continues.
        Assert.Equal((pauses, !pauses), (run.Core.GC.IsPaused, drag.drag));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(null, true)]
    [InlineData(LevelsConstans.LEVEL_TUTORIAL, false)]
    public void The_click_that_ends_a_pause_from_the_pause_button_plays_on(string? scene, bool afterAnIntermission)
    {
        using var run = FlowRun.In(scene);
        if (afterAnIntermission)
        {
            run.Core.GC.FinishLevel();
            run.PressOnTo(States.GAME);
        }

        // Fetched after the optional intermission, so that the test works with the objects of the
        // level now in play.
        var drag = run.Cat.mouseDrag;
        var button = run.Core.UI.GetWindow<MenuButtonVeiw>(Windows.BACK_GAME_UI)!.Require<RectTransform>();
        run.Frames();
        run.Input.MoveMouse(button.ScreenCenter - drag.Pointer);
        run.Frames();
        run.Tap(Key.MouseLeft);
        Assert.True(IsMenuUp(run));

        // The pointer that the window holds is left on the button while the menu's own is moved.
        run.Seconds(0.5f);
        run.Click(run.Core.UI.GetWindow<MenuView>(Windows.MENU)!.Owner.Child("Screen/Front/Bottom/Actions/Back")!.Require<RectTransform>());
        run.Seconds(0.5f);
        // The tutorial is already playing here. In other levels this click ends the count down
        // while the held pointer still rests on the pause button, and it must not pause again.
        if (run.Core.GC.IsPaused)
            run.Tap(Key.MouseLeft);

        run.Seconds(1);
        Assert.False(run.Core.GC.IsPaused || IsMenuUp(run));
        Assert.True(drag.canDrag);
    }

    [Fact]
    public void The_tutorial_resumes_without_a_count_down()
    {
        using var run = FlowRun.In(LevelsConstans.LEVEL_TUTORIAL);
        run.Tap(Key.P);
        Assert.True(IsMenuUp(run));

        // The press that closes the menu grabs nothing on its own frame.
        run.Input.SetKey(Key.P, true);
        run.Frames();
        Assert.False(run.Core.GC.IsPaused || run.Cat.mouseDrag.canDrag);
        run.Input.SetKey(Key.P, false);
        run.Frames(2);
        Assert.True(!run.Core.GC.IsPaused && run.Cat.mouseDrag.canDrag);
    }

    [Fact]
    public void Coming_back_to_the_window_opens_the_menu_but_not_over_the_intermission()
    {
        using var run = FlowRun.In();
        // Refocus runs no frame after the focus returns, so the menu has to open within SetFocus
        // itself.
        Refocus();
        Assert.True(IsMenuUp(run));
        Assert.False(run.Cat.mouseDrag.canDrag);

        run.Tap(Key.Escape);
        run.Until(() => !run.Core.GC.IsPaused);
        run.Core.GC.FinishLevel();
        Refocus();
        run.Tap(Key.P);
        Assert.False(IsMenuUp(run));

        void Refocus()
        {
            run.Runtime.SetFocus(false);
            run.Frames(5);
            run.Runtime.SetFocus(true);
        }
    }

    [Fact]
    public void The_sound_comes_back_with_the_focus_even_when_no_menu_may_open()
    {
        using var run = FlowRun.In();
        run.Runtime.SetFocus(false);
        run.Frames();
        Assert.Contains(Stage.FindAll<AudioSource>(), source => source.Mute);

        // Without the right to pause no menu opens, so the sound must come back without the help
        // of one being closed.
        run.Core.GC.canPause = false;
        run.Runtime.SetFocus(true);
        run.Frames();
        Assert.DoesNotContain(Stage.FindAll<AudioSource>(), source => source.Mute);

        // The focus muted nothing this time, so it gives nothing back: the death keeps the level quiet.
        run.Core.GC.canPause = true;
        run.DieInPlace();
        run.Cat.KillPlayer(null, false);
        run.Frames(2);
        // ToList fixes the set now. A lazy query would be evaluated again after the focus change,
        // pick only sources still muted and make the last check pass regardless.
        var quiet = Stage.FindAll<AudioSource>().Where(source => source.Mute).ToList();
        Assert.NotEmpty(quiet);
        run.Runtime.SetFocus(false);
        run.Frames();
        run.Runtime.SetFocus(true);
        run.Frames();
        Assert.All(quiet, source => Assert.True(source.Mute));
    }

    [Fact]
    public void A_fade_that_a_pause_interrupts_runs_on_to_its_end()
    {
        using var run = FlowRun.In();
        var effect = run.Core.refs.Grayscale;
        effect.StartFadeIn(Color.White, 1, 1, 0, () => effect.StartFadeOut(1, 0));
        run.Seconds(0.5f);

        run.Tap(Key.Escape);
        run.Seconds(2);
        // Under the menu the fade reads 0 although it was halfway; its value is put back when the
        // menu closes.
        Assert.Equal(0, Fade());

        run.Tap(Key.Escape);
        Assert.Equal(0.5f, Fade(), 0.1f);
        run.Until(() => !run.Core.GC.IsPaused);
        // Two seconds leave room for the remaining half of the fade in and for the fade out that
        // its callback starts.
        run.Seconds(2);
        Assert.Equal(0, Fade());

        float Fade() => effect.material.GetFloat(MaterialConstants.FADE_IN_ID);
    }

    // The special levels leave the helpers' sounds playing. Every clip that a pause held goes on after it.
    [Theory]
    [InlineData(null, true)]
    [InlineData(LevelsConstans.LEVEL_SEVEN_SEALS, false)]
    public void A_pause_holds_the_controls_sounds_and_play_lets_them_go_on(string? scene, bool holdsHelpers)
    {
        using var run = FlowRun.In(scene);
        var refs = run.Core.refs;
        AudioSource[] held = [refs.CameraSource, refs.SfxSource, refs.HelpersSfxSource];
        // The clips loop, so a source that is not playing was held by the pause and did not simply
        // run out.
        foreach (var source in held)
            (source.Clip, source.Loop) = (refs.SlowTimeSound, true);
        Array.ForEach(held, source => source.Play());

        run.Tap(Key.Escape);
        run.Seconds(0.5f);
        Assert.True(run.Core.GC.IsPaused);
        // Camera and effects sources stop in both cases; only the helpers' source depends on the
        // level.
        Assert.Equal([false, false, !holdsHelpers], held.Select(source => source.IsPlaying));

        run.Tap(Key.Escape);
        run.Until(() => !run.Core.GC.IsPaused);
        Assert.All(held, source => Assert.True(source.IsPlaying));
        if (scene is not null)
            Assert.Equal((new Vector3(0, 0, -40), 16f), (refs.GeneralCamera.Transform.LocalPosition, refs.GeneralCamera.OrthographicSize));
    }

    /// <summary>
    /// An angle of -90 aims at the mark's first place on the right, -180 at its new place below.
    /// The linear shot keeps the old aim, the other follows the mark during the pause.
    /// </summary>
    [Theory]
    [InlineData(typeof(FeskLinearLockOnShot), "m_angle", -90)]
    [InlineData(typeof(FeskNwayLockOnShot), "m_centerAngle", -180)]
    public void Only_the_linear_lock_on_keeps_its_aim_still_in_a_pause(Type pattern, string aimed, float angleInPause)
    {
        using var run = FlowRun.In();
        var mark = new SceneObject("Mark").Transform;
        mark.Position = new Vector3(50, 0, 0);
        // A hundred bullets keep the shot going into the pause, which is asserted below; a
        // finished shot would have no aim to follow.
        var shot = ShootingRange.Pattern(pattern, "bulletNum=100 aiming=true setTargetFromTag=false");
        shot.m_targetTransform = mark;
        shot.Shot();
        run.Seconds(0.2f);

        run.Tap(Key.Escape);
        mark.Position = new Vector3(0, -50, 0);
        run.Seconds(1);

        Assert.True(shot.shooting && run.Core.GC.IsPaused);
        // The field differs from row to row, so it is read by name; GetField without flags finds
        // public fields only.
        Assert.Equal(angleInPause, (float)pattern.GetField(aimed)!.GetValue(shot)!, 0.01f);
    }

    // A wait goes on counting in a pause; what falls due is held until play goes on.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_volley_that_fell_due_in_the_pause_comes_as_soon_as_play_goes_on(bool fromAController)
    {
        using var run = FlowRun.In();
        if (fromAController)
        {
            // The controller is kept from starting by itself, so that its list can be filled
            // before the routine is started by hand.
            var controller = new SceneObject("Controller").Add<FeskShotCtrl>();
            (controller.m_startOnAwake, controller.m_loop) = (false, false);
            controller.m_shotList.AddRange(Enumerable.Range(0, 2).Select(_ => new FeskShotCtrl.ShotInfo
            {
                m_shotObj = ShootingRange.Pattern(typeof(FeskLinearShot), "bulletNum=1"),
                m_afterDelay = 2,
            }));
            controller.StartShotRoutine();
        }
        else
        {
            ShootingRange.Pattern(typeof(FeskLinearShot), "bulletNum=2 betweenDelay=2").Shot();
        }

        // After one second only the first bullet is out. The second is due at two, well inside the
        // five seconds of pause.
        run.Seconds(1);
        Assert.Single(ShootingRange.Live);

        run.Tap(Key.Escape);
        run.Seconds(5);
        run.Tap(Key.Escape);
        run.Until(() => !run.Core.GC.IsPaused);
        Assert.Single(ShootingRange.Live);

        // The held bullet comes one frame after play goes on, not after a further wait.
        run.Frames(1);
        Assert.Equal(2, ShootingRange.Live.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_stays_shut_during_a_death_in_a_run_that_has_seen_a_clock(bool broken)
    {
        using var run = FlowRun.In();
        run.DieInPlace();
        new SceneObject("Clock").Add<SlowTimeBonus>().Init();
        run.Cat.IsLifesBroken = broken;

        run.Cat.KillPlayer(null, false);
        run.Tap(Key.Escape);
        Assert.False(run.Core.GC.IsPaused);

        // The refusal ends with the death: three seconds later the same key opens the menu.
        run.Seconds(3);
        run.Tap(Key.Escape);
        Assert.True(IsMenuUp(run) && run.Core.refs.OverlayCamera.Enabled);
    }

    // The end of the death's glitch gives the pause back only to a level in play, and the tutorial's cat is not in play
    // again until it is back at its check point.
    [Fact]
    public void The_tutorials_death_screen_opens_no_menu_when_the_window_comes_back()
    {
        using var run = FlowRun.In(LevelsConstans.LEVEL_TUTORIAL);
        var death = run.Core.UI.GetWindow<DeathPopupView>(Windows.DEATH)!;
        run.Cat.KillPlayer(null, false);
        run.Until(death.IsVisible, 2);
        // In a level in play this loss and return of focus would open the menu, so it is the death
        // that keeps it shut here.
        run.Runtime.SetFocus(false);
        run.Frames();
        run.Runtime.SetFocus(true);
        run.Frames(2);
        Assert.False(run.Core.GC.IsPaused || IsMenuUp(run));
    }

    [Fact]
    public void The_last_picture_of_a_death_in_place_may_be_paused_and_leaves_the_cameras_to_the_menu()
    {
        using var run = FlowRun.In();
        var refs = run.Core.refs;
        var death = run.Core.UI.GetWindow<DeathPopupView>(Windows.DEATH)!;
        run.DieInPlace();
        run.Cat.KillPlayer(null, false);
        // The pause is allowed again from the moment this window shows, so the key must not be
        // tapped earlier.
        run.Until(death.IsVisible);

        run.Tap(Key.Escape);
        run.Seconds(1);
        Assert.True(IsMenuUp(run) && refs.OverlayCamera.Enabled);
        // Opening the menu also takes the death window down and switches the level's camera off,
        // leaving the overlay camera on.
        Assert.False(death.IsVisible() || refs.GeneralCamera.Enabled);

        run.Tap(Key.Escape);
        run.Until(() => !run.Core.GC.IsPaused);
        // The pause does not lose the end of the death: the cat is alive and can be dragged once
        // play goes on.
        Assert.True(run.Cat.isAlive && refs.GeneralCamera.Enabled && run.Cat.mouseDrag.canDrag);
        Assert.False(refs.OverlayCamera.Enabled);
    }

    [Fact]
    public void A_menu_opened_again_in_the_count_down_adds_the_whole_pause_to_the_paused_time()
    {
        using var run = FlowRun.In();
        var control = run.Core.GC;
        run.Tap(Key.Escape);
        var pausedAt = control.GameTimeSeconds;
        run.Seconds(5);
        run.Tap(Key.Escape);
        run.Seconds(1);
        run.Tap(Key.Escape);
        run.Seconds(5);

        run.Tap(Key.Escape);
        run.Seconds(0.1f);
        run.Tap(Key.MouseLeft);
        Assert.False(control.IsPaused);
        // Five seconds of menu, one of count down and five more of menu are one pause. If
        // reopening restarted its clock, the first six would leak into the game time.
        Assert.Equal(pausedAt, control.GameTimeSeconds, 3 * Time.Step);
    }

    [Fact]
    public void Play_winds_the_music_up_from_a_third_of_its_pitch_and_a_second_resume_winds_it_up_anew()
    {
        using var run = FlowRun.In();
        float Pitch() => AudioMixer.GetFloat("MusicPitch");
        void PauseAndClickOn()
        {
            run.Tap(Key.Escape);
            run.Tap(Key.Escape);
            run.Seconds(0.1f);
            run.Tap(Key.MouseLeft);
        }

        PauseAndClickOn();
        // Slightly above a third, because the wind-up has already begun by the time the click's
        // frames are over.
        Assert.InRange(Pitch(), 0.35f, 0.4f);
        // Lets the pitch climb part of the way, so that a second resume has something to reset.
        run.Frames(20);
        PauseAndClickOn();
        var frames = 0;
        Assert.InRange(Pitch(), 0.35f, 0.4f);
        // The limit of 120 frames turns a pitch that never reaches 1 into a failed range check
        // instead of an endless loop.
        while (Pitch() < 1 && frames < 120)
        {
            run.Frames(1);
            frames++;
        }

        Assert.InRange(frames, 36, 39);
        Assert.Equal(1, Pitch());
    }

    [Fact]
    public void A_level_that_ends_under_the_menu_closes_it_and_its_question_and_plays_on()
    {
        using var run = FlowRun.In();
        var menu = run.Core.UI.GetWindow<MenuView>(Windows.MENU)!;
        run.Tap(Key.Escape);
        menu.ShowPopup("Restart");
        run.Core.GC.FinishLevel();
        run.Seconds(4);

        // The pause is noted by both GC and LM, and the question by the menu's own flag, so each
        // has to be cleared by the finish.
        Assert.False(run.Core.GC.IsPaused || IsMenuUp(run) || run.Core.LM.isLevelPaused || menu.isPopUp);
        Assert.False(run.Core.refs.OverlayCamera.Enabled);
    }

    /// <summary>
    /// Asks the window itself, since GC.IsPaused is also true in the count down, after the menu has
    /// closed.
    /// </summary>
    private static bool IsMenuUp(HeadlessGame run) => run.Core.UI.GetWindow<MenuView>(Windows.MENU)!.IsVisible();
}
