/*
 * Plays small timelines inside a real level and checks what they do to the game: its locks, time,
 * sound, screen effects, turrets and windows. The constructor writes the test's own assets into a
 * copy of the content, starts a game from that copy, waits until the level is playing and then
 * spawns the theatre, whose controller plays the timelines. xUnit builds a new instance for each
 * test case, so no game is shared between them. The tests then advance the game by seconds or
 * frames and compare the state at chosen moments, so the waits have to be read against the times
 * in the timelines.
 */
using Vorn.Game.Tests.Flow;
using Vorn.Tools;

namespace Vorn.Game.Tests.Cutscenes;

public sealed class CutsceneTests : IDisposable
{
    /// <summary>
    /// The root carries the director and its controller. Prop, the target of the clips, starts
    /// inactive and at full volume, so that both activating it and turning it down can be seen.
    /// </summary>
    private const string Theatre = """
        Director: {}
        PlayableDirectorController: {}
        /Prop: {active: false, AudioSource: {volume: 1}}
        /Blinker: {Animator: {machine: Blink}, AnimatorObserver: {}}
        """;

    /// <summary>
    /// Open loops until the trigger sends it to Shut, which falls back to Open by itself after a
    /// quarter of a second.
    /// </summary>
    private const string Blink = """
        parameters: {blink: trigger}
        states:
          Open: {length: 2, loop: true, to: {Shut: blink}}
          Shut: {length: 0.25, to: {Open: end}}
        """;

    /// <summary>
    /// The volume would take 2 seconds to reach 0, but its clip lasts only 0.5, so it gets from 1
    /// to 0.75. At 0.5 the dialogue starts and the director is held; once released, the prop is on
    /// from 1.5 until 2.25.
    /// </summary>
    private const string Act = """
        length: 2.5
        tracks:
          - target: Prop
            clips:
              - {class: TimedInGameEventPA, at: 0, length: 0.5, inGameEvent: {class: ChangeAudioVolumeEvent, toAmount: 0, duration: 2}}
              - {class: SingleInGameEventPA, at: 0.5, inGameEvent: {class: StartDialogueEvent, dialogue: Aside}}
              - {class: PauseDirectorWhileDialogActivePA, at: 0.5}
              - {class: SingleInGameEventPA, at: 1.5, inGameEvent: {class: ActivateGameObjectEvent}}
              - {class: SingleInGameEventPA, at: 2.25, inGameEvent: {class: DeactivateGameObjectEvent}}
        """;

    /// <summary>
    /// Has no tracks, so that only the passing of its 2 seconds matters.
    /// </summary>
    private const string Pause = """
        length: 2
        tracks: []
        """;

    /// <summary>
    /// Gives the event no settings, so the test sees its default strength and rate.
    /// </summary>
    private const string Shake = """
        length: 3
        tracks:
          - target: Prop
            clips:
              - {class: TimedInGameEventPA, at: 0, length: 3, inGameEvent: {class: CameraShakeEvent}}
        """;

    private const string Swell = """
        length: 2
        tracks:
          - target: Prop
            clips:
              - {class: TimedInGameEventPA, at: 0, length: 2, inGameEvent: {class: ChangeAudioVolumeEvent}}
        """;

    private const string Fades = """
        length: 5
        tracks:
          - target: Prop
            clips:
              - {class: SingleInGameEventPA, at: 0, inGameEvent: {class: FadeInEvent}}
              - {class: SingleInGameEventPA, at: 2.5, inGameEvent: {class: FadeOutEvent}}
        """;

    /// <summary>
    /// The pause and the resume are half a second apart, which leaves the test room to add a turret
    /// between them that was never paused.
    /// </summary>
    private const string Turrets = """
        length: 3
        tracks:
          - target: Prop
            clips:
              - {class: SingleInGameEventPA, at: 0.5, inGameEvent: {class: PauseAllTurretsEvent}}
              - {class: SingleInGameEventPA, at: 0.5, inGameEvent: {class: HideUIWindowEvent, window: GAME}}
              - {class: SingleInGameEventPA, at: 1, inGameEvent: {class: ShowUIWindowEvent, window: GAME}}
              - {class: SingleInGameEventPA, at: 1, inGameEvent: {class: ResumeAllTurretsEvent}}
              - {class: SingleInGameEventPA, at: 2, inGameEvent: {class: DestroyAllTurretsEvent}}
        """;

    private readonly ContentCopy _content = new();
    private readonly HeadlessGame _run;
    private readonly SceneObject _theatre;

    public CutsceneTests()
    {
        _content.Write("Test/Theatre.template.yaml", Theatre);
        _content.Write("Test/Act.timeline.yaml", Act);
        _content.Write("Test/Aside.dialogue", "Cat: Hm.");
        _content.Write("Test/Pause.timeline.yaml", Pause);
        _content.Write("Test/Shake.timeline.yaml", Shake);
        _content.Write("Test/Fades.timeline.yaml", Fades);
        _content.Write("Test/Swell.timeline.yaml", Swell);
        _content.Write("Test/Turrets.timeline.yaml", Turrets);
        _content.Write("Test/Blink.animator.yaml", Blink);
        // Comes after the writes above, so that the game starts with the test's assets already in
        // its content.
        _run = _content.Run().Begin(FlowRun.FirstLevel);
        _run.UntilPlaying();
        _theatre = Assets.Get<Template>("Test/Theatre").Spawn();
    }

    public void Dispose()
    {
        // The game runs on the copied content, so it is shut down before the copy is disposed.
        _run.Dispose();
        _content.Dispose();
    }

    // Plays one of the test's timelines as a level's scene would, with the director's ordinary settings.
    private void PlayScene(string name, Action? finished = null) => _theatre.Require<PlayableDirectorController>().Play(
        Assets.Get<Timeline>("Test/" + name), PlayableDirectorController.PlayParams.GetDefaultParams(), finished);

    [Fact]
    public void A_cut_scene_locks_the_game_waits_for_its_dialogue_and_gives_the_game_back()
    {
        var (finished, prop) = (0, _theatre.Child("Prop")!);
        var turret = Assets.Get<Template>("Levels/Kit/Turret").Spawn().Require<Turret>();
        ((GameControl)_run.Core.GC).AddTurret(turret);
        Assert.True(turret.turret_active);

        // A shake and a fade are what the scene may begin on.
        var effect = _run.Core.refs.Grayscale;
        // Both are set to something other than zero so that the check after Play can show it
        // clears them.
        effect.screenShake = 0.5f;
        effect.material.SetFloat(MaterialConstants.FADE_IN_ID, 1);
        PlayScene("Act", () => finished++);
        // No frame has run since Play, so the locking has to happen within the call itself.
        Assert.False(turret.turret_active || _run.Cat.mouseDrag.Enabled);
        Assert.Equal((0f, 0f), (effect.screenShake, effect.material.GetFloat(MaterialConstants.FADE_IN_ID)));

        // Twice the timeline's length, yet it has not finished: the open dialogue holds it at 0.5,
        // before the prop is switched on.
        _run.Seconds(5);
        Assert.Equal((0, false, false), (finished, prop.ActiveSelf, _run.Core.GC.LevelStarted));
        Assert.Equal(0.75f, prop.Require<AudioSource>().Volume, 0.02f);

        _run.Core.DialoguesManager.EndDialogue();
        // Runs the timeline from 0.5 to 2, between the clips that switch the prop on and off.
        // Pausing the game is still forbidden here.
        _run.Seconds(1.5f);
        Assert.Equal((0, true, false), (finished, prop.ActiveSelf, _run.Core.GC.canPause));

        // Carries it past its end at 2.5, which must call the callback once and undo every lock.
        _run.Seconds(1);
        Assert.Equal((1, false), (finished, prop.ActiveSelf));
        Assert.True(_run.Core.GC is { LevelStarted: true, canPause: true } && _run.Cat.mouseDrag is { canDrag: true, Enabled: true });
        Assert.False(_run.Cat.IsFrezze());
    }

    [Theory]
    [InlineData(UpdateMode.Normal, 1)]
    [InlineData(UpdateMode.Unscaled, 0)]
    public void Stopped_time_ends_the_watch_of_a_scene_in_game_time_but_not_of_one_in_real_time(UpdateMode mode, int finishedAtOnce)
    {
        var (finished, hud) = (0, _run.Core.UI.GetWindow<GameView>(Windows.GAME)!);
        // Dimmed beforehand, so that the full alpha at the end shows that finishing the scene
        // restores the window.
        hud.SetGroupAlpha(0.2f, 0);
        _theatre.Require<Director>().UpdateMode = mode;
        PlayScene("Pause", () => finished++);
        _run.Seconds(0.5f);

        Time.Scale = 0;
        _run.Seconds(0.5f);
        // The timeline is only at 0.5 of its 2 seconds. In game time the scene ends as soon as
        // time stops, while in real time it plays on.
        Assert.Equal(finishedAtOnce, finished);

        // Brings the real-time scene to 2.5 seconds, past its end. The game-time scene, already
        // finished, must not report a second end.
        _run.Seconds(1.5f);
        Assert.Equal((1, 1f), (finished, hud.RootGroup.Alpha));
        Assert.True(_run.Core.GC.LevelStarted && !_run.Cat.IsFrezze());
    }

    [Fact]
    public void A_paused_scene_is_neither_watched_nor_finished_until_it_is_resumed()
    {
        var (controller, watched, finished) = (_theatre.Require<PlayableDirectorController>(), 0, 0);
        controller.OnDirectorPlayingEvent += () => watched++;
        PlayScene("Pause", () => finished++);
        _run.Seconds(0.5f);

        controller.Pause();
        // Clears the calls counted while the scene was still playing, so that only those made
        // during the pause are left.
        watched = 0;
        // Longer than the 1.5 seconds that remain, so a scene that was still running would finish
        // here.
        _run.Seconds(3);
        Assert.Equal((0, 0), (watched, finished));

        controller.Resume();
        _run.Seconds(2);
        Assert.True(watched > 0);
        Assert.Equal(1, finished);
    }

    // What is told is the length of the state that the trigger is about to leave.
    [Fact]
    public void A_trigger_through_the_observer_gives_the_length_of_the_state_it_leaves()
    {
        var observer = _theatre.Child("Blinker")!.Require<AnimatorObserver>();
        _run.Frames(1);
        List<float> lengths = [observer.SetTrigger("blink")];
        // Two frames are enough to leave Open and far fewer than the quarter of a second after
        // which Shut would end by itself.
        _run.Frames(2);
        lengths.Add(observer.SetTrigger("blink"));
        Assert.Equal([2, 0.25f], lengths);
    }

    [Fact]
    public void A_scrub_without_a_director_is_logged_and_never_finishes()
    {
        List<string> log = [];
        _run.Runtime.Logged += (_, line) => log.Add(line);
        var finished = false;
        // The bare object has no director to wind, so the call must end in a log line and leave
        // its callback alone.
        new SceneObject("Bare").Add<TimelinePlayer>().PlayTimeline(TimelinePlayer.TimelinePlayDir.Backward, 1, () => finished = true);
        _run.Seconds(1);

        Assert.False(finished);
        // Looks for one whole line equal to this text, so its wording and spelling must match the
        // logged message exactly.
        Assert.Contains($"[EXEPTION] Not Find CORE OR DIRECTOR on level:{Stage.ActiveScene.Name} func StartPlayBackwardTl", log);
    }

    // The shake is written on every frame of its clip: two units falling by one a second, then nothing.
    [Fact]
    public void A_shake_dies_away_at_its_rate_and_starts_afresh_when_the_scene_is_played_again()
    {
        var effect = _run.Core.refs.Grayscale;
        List<float> seen = [];
        // The second play starts one second into the first, while its shake is still at 1, and
        // must begin again from 2 instead of carrying on down.
        for (var play = 0; play < 2; play++)
        {
            PlayScene("Shake");
            _run.Seconds(0.5f);
            seen.Add(effect.screenShake);
            _run.Seconds(0.5f);
            seen.Add(effect.screenShake);
        }

        // Comes to 2.5 seconds of the second play. The clip lasts 3, so the zero is the shake
        // running out and not the clip ending.
        _run.Seconds(1.5f);
        seen.Add(effect.screenShake);
        Assert.Equal([1.5f, 1, 1.5f, 1, 0], seen.Select(amount => MathF.Round(amount, 1)));
    }

    // Left as it comes, a volume change brings its sound from silence to full in a second.
    [Fact]
    public void A_volume_change_as_it_comes_swells_from_silence_to_full_in_a_second()
    {
        var source = _theatre.Child("Prop")!.Require<AudioSource>();
        source.Volume = 0;
        PlayScene("Swell");
        _run.Seconds(0.5f);
        Assert.Equal(0.5f, source.Volume, 0.05f);
        // After 1.25 seconds the volume has been full for a quarter of a second, though the clip
        // goes on to 2; it must stay at exactly 1.
        _run.Seconds(0.75f);
        Assert.Equal(1, source.Volume);
    }

    // Each waits a second. A fade's seconds are those of a whole one, so half cover takes half a second in and a quarter out.
    [Fact]
    public void Fades_of_a_cut_scene_keep_their_own_delays_and_lengths()
    {
        var effect = _run.Core.refs.Grayscale;
        // Starts fully covered, so the first reading of 0 shows that playing the scene clears the
        // old cover.
        effect.material.SetFloat(MaterialConstants.FADE_IN_ID, 1);
        PlayScene("Fades");
        List<float> seen = [];
        // The readings fall at 0.9, 1.2, 1.6, 3.6 and 3.9 seconds. The fade in begins at 1 and
        // reaches its half at 1.5; the fade out begins at 3.5, has 0.3 left a tenth of a second
        // later and is done by 3.75.
        foreach (var wait in (float[])[0.9f, 0.3f, 0.4f, 2, 0.3f])
        {
            _run.Seconds(wait);
            seen.Add(MathF.Round(effect.material.GetFloat(MaterialConstants.FADE_IN_ID), 1));
        }

        Assert.Equal([0, 0.2f, 0.5f, 0.3f, 0], seen);
    }

    [Fact]
    public void Opening_gates_shake_the_screen_by_a_twentieth_until_an_event_resets_it()
    {
        var (observer, effect) = (_theatre.Add<AnimationFinishEventObserver>(), _run.Core.refs.Grayscale);
        observer.SetScreenShakeWhenGatesOpen();
        // Read without running a frame, since the observer sets the effect and its material at
        // once.
        var opened = (effect.screenShake, effect.material.GetFloat(MaterialConstants.SCREEN_SHAKE_AMOUNT_ID));
        observer.ResetScreenShake();
        Assert.Equal(((0.05f, 0.05f), 0f), (opened, effect.screenShake));
    }

    [Fact]
    public void A_scene_resumes_only_the_turrets_that_it_paused_may_take_them_all_away_and_hides_a_window_at_once()
    {
        List<Turret> turrets = [Assets.Get<Template>("Levels/Kit/Turret").Spawn().Require<Turret>()];
        turrets[0].Init(activateAfterInit: true);
        _theatre.Require<PlayableDirectorController>().Play(Assets.Get<Timeline>("Test/Turrets"), null);
        List<string> seen = [];
        // Looks at about 0.75, 1.25 and 2.25 seconds: after the pause, after the resume and after
        // the turrets are destroyed.
        foreach (var wait in (float[])[0.75f, 0.5f, 1])
        {
            _run.Seconds(wait);
            seen.Add(string.Join(' ', turrets.Select(turret => !turret.Exists ? "gone" : turret.turret_active ? "firing" : "still"))
                + (_run.Core.UI.GetWindow<UIWindowBase>(Windows.GAME)!.IsVisible() ? ", HUD" : ""));

            // One that was never paused, and is off.
            if (turrets.Count == 1)
            {
                // Joins after the pause at 0.5, so the resume at 1 must leave it off, while the
                // destruction at 2 takes it as well.
                turrets.Add(Assets.Get<Template>("Levels/Kit/Turret").Spawn().Require<Turret>());
                _run.Frames(1);
                turrets[1].Deactivate(false);
            }
        }

        Assert.Equal(["still", "firing still, HUD", "gone gone, HUD"], seen);
    }

    [Fact]
    public void Stopping_a_scene_tells_its_end_once_and_leaves_the_game_locked()
    {
        var (controller, finished, told) = (_theatre.Require<PlayableDirectorController>(), 0, 0);
        controller.OnDirectorFinishPlayingEvent += () => told++;
        PlayScene("Pause", () => finished++);
        _run.Seconds(0.5f);

        controller.Stop();
        // A second stop must not tell the end again.
        controller.Stop();
        // Runs past the timeline's end, to show that the finish callback does not come late.
        // Unlike a scene that plays out, a stopped one leaves the locks in place.
        _run.Seconds(2);
        Assert.Equal((0, 1), (finished, told));
        Assert.True(_run.Cat.IsFrezze() && !_run.Core.GC.LevelStarted && !_run.Cat.mouseDrag.canDrag);
    }

    // Two seconds of timeline: forwards at twice the speed takes one, backwards at four times half of one.
    [Fact]
    public void A_scrub_winds_at_its_speed_and_only_the_way_back_stops_the_director()
    {
        var director = _theatre.Require<Director>();
        director.Timeline = Assets.Get<Timeline>("Test/Pause");
        var player = _theatre.Add<TimelinePlayer>();
        var (log, stops) = ("", 0);
        director.Stopped += () => stops++;

        player.PlayTimeline(TimelinePlayer.TimelinePlayDir.Forward, 2, () => log += "forward ");
        _run.Seconds(0.9f);
        Assert.Equal("", log);
        _run.Seconds(0.2f);
        Assert.Equal(("forward ", 2f, 0), (log, director.Time, stops));

        // The director already stands at the end, so there is nothing to wind and the callback
        // comes within the call.
        player.PlayTimeline(TimelinePlayer.TimelinePlayDir.Forward, 2, () => log += "at once ");
        Assert.Equal("forward at once ", log);

        player.PlayTimeline(TimelinePlayer.TimelinePlayDir.Backward, 4, () => log += "back");
        _run.Seconds(0.4f);
        Assert.Equal(("forward at once ", 0), (log, stops));
        _run.Seconds(0.2f);
        Assert.Equal(("forward at once back", 0f, 1), (log, director.Time, stops));
    }
}
