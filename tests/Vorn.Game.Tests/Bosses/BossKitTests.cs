/*
 * Checks the shared boss code inside a running headless game: phases, state tables, the pow bar,
 * turret lines, movement, damage and the scene cameras. xUnit makes a new instance for each test,
 * so a fresh game starts on the boss level, the constructor waits until it is playable, and
 * Dispose closes it afterwards. Tests then reach the running game through Core.Instance and Stage,
 * build what they need by hand, and call Init on a boss before driving it. Time moves only when a
 * test advances _game by frames or seconds. Small nested classes write what happens to them into a
 * list owned by the test, so that the order of calls can be compared as a whole.
 */
using Vorn.Game.Tests.Bullets;
using Vorn.Tools;

namespace Vorn.Game.Tests.Bosses;

/// <summary>The shared pieces that Cerberus does not use.</summary>
public sealed class BossKitTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().Begin("WORLD 1-BOSS");

    /// <summary>
    /// The field has already begun the level by now, but the tests use Core.Instance at once, so
    /// this waits for control and a started level. Core.Existing is matched by pattern, so a core
    /// that is still null just counts as not ready.
    /// </summary>
    public BossKitTests() => _game.Until(() => Core.Existing is { HasControl: true, GC.LevelStarted: true });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// State 1 gets "stop 1" although state 2 had taken over by then, so the end of a phase reaches
    /// its states whether or not they are current.
    /// </summary>
    [Fact]
    public void APhaseEndsEachStateBeforeTheNextAndStopsThemAllWhenItEnds()
    {
        List<string> story = [];
        var boss = new SceneObject("Boss", new SceneObject("Root")).Add<Dummy>();
        var holder = new SceneObject("Phase", boss.Owner);
        holder.SetActive(false);
        var phase = holder.Add(new Phase(story));
        holder.Add(new State(1, story));
        // State 2 sits on an inactive child of the phase's object. "on 2" in the story proves that
        // such a state is still found.
        var hidden = new SceneObject("Hidden", holder);
        hidden.SetActive(false);
        hidden.Add(new State(2, story));
        boss.Init(Stage.Find<SceneHandlerBase>()!, null);

        boss.PhasesManager.ActivatePhase(0);
        phase.ActivateState(1);
        phase.ActivateState(-1);
        phase.ActivateState(2);
        // Asking for the phase that is already running ends it first and then starts it again,
        // which gives the closing "stop 1", "stop 2", "end", "begin".
        boss.PhasesManager.ActivatePhase(0);

        Assert.Equal(["begin", "on 1", "off 1", "on 2", "stop 1", "stop 2", "end", "begin"], story);
    }

    [Fact]
    public void TheCurrentStateIsFoundByItsPlaceInTheTableNotByItsId()
    {
        var boss = new SceneObject("Tabled", new SceneObject("Root")).Add<Tabled>();
        boss.Init(Stage.Find<SceneHandlerBase>()!, null);
        // Ids 0, 1 and 6 stand at places 0, 1 and 2. Only the 6 tells the two apart: its place is
        // 2, while its id would point past the end of the table.
        boss.Fill(new Bare(0), new Bare(1), new Bare(6));

        Assert.Equal(-1, boss.GetCurrentStateIndex());
        List<int> places = [];
        foreach (var id in (int[])[6, 0, 1])
        {
            boss.SetCurrentState(id);
            places.Add(boss.GetCurrentStateIndex());
        }

        // Leaving the states must bring the index back to -1, the same answer as before the first
        // state was set.
        boss.SetCurrentState(BossBase.NoState);
        Assert.Equal([2, 0, 1], places);
        Assert.Equal(-1, boss.GetCurrentStateIndex());
    }

    [Fact]
    public void ThePowBarFillsByStepsAndReportsTheEndOfItsDrainOnce()
    {
        var bar = Assets.Get<Template>("Bosses/Shared/PowBar").Spawn(Stage.FindObject("Bars"));
        var finishes = 0;
        var pow = bar.Add(new PowHandler
        {
            group = bar.Require<CanvasGroup>(),
            anim = bar.Require<Animator>(),
            slider = bar.Child("Slide/Fill")!.Require<Image>(),
            OnFinish = () => finishes++,
        });
        // Switched off by hand so that the assertion after Init shows that Init itself turns it
        // on.
        pow.anim.Enabled = false;
        pow.Init();
        Assert.True(pow.anim.Enabled);
        pow.Appear();

        // A pick-up that fills the bar does not play the pick-up; one short of it does.
        List<float> pickUps = [];
        // The bar holds eight steps, so 8 fills it and 7 is one short. The trigger is cleared
        // before each count, so that one left over from the last round is not read as new. It
        // reads as 0 when unset and 1 when set.
        foreach (var count in (int[])[8, 7])
        {
            pow.anim.ResetTrigger(AnimatorConstants.PICK_UP_POW_HASH);
            pow.SetPowBar(count);
            pickUps.Add(pow.anim.GetFloat(AnimatorConstants.PICK_UP_POW_HASH));
        }

        Assert.Equal([0, 1], pickUps);

        // A hundredth a frame: one step of eight takes thirteen frames.
        pow.Hide();
        // One step is an eighth, or 12.5 hundredths. The fill grows by whole hundredths and stops
        // at the first one past the mark, 13, which is why the last values repeat 13 rather than
        // settle on 12.5.
        pow.SetPowBar(1);
        List<float> step = [];
        for (var frame = 0; frame < 14; frame++)
        {
            _game.Frames();
            step.Add(pow.slider.FillAmount);
        }

        // The first hundredth comes with the pick-up itself.
        Assert.Equal([.. Enumerable.Range(2, 12), 13, 13], step.Select(fill => (int)MathF.Round(fill * 100)));
        pow.Hide();

        pow.SetPowBar(4);
        // Half the bar needs about fifty frames and two seconds give 120, so the fill has come to
        // rest. The tolerance leaves room for one hundredth too many.
        _game.Seconds(2);
        Assert.Equal(0.5f, pow.slider.FillAmount, 0.011f);

        // Show is called twice on purpose. If each call started a drain of its own, the fill would
        // sink twice as fast and be empty after three seconds instead of standing at 0.2.
        pow.Show();
        pow.Show();
        _game.Seconds(3);
        Assert.Equal(0.2f, pow.slider.FillAmount, 0.02f);

        pow.ForceFinish();
        // The extra frames give a drain that is still running the chance to report a second
        // finish.
        _game.Frames(5);
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void ALineOfTurretsNeverRepeatsARowAndGetsItsTurretsBack()
    {
        // Each row has a single element with its own bullet speed, so the speed of a bullet tells
        // which row fired it.
        var line = new SceneObject("Line").Add(new TurretLineBH
        {
            turrets = [(FeskLinearShot)ShootingRange.Pattern(typeof(FeskLinearShot), "bulletNum=1")],
            lines = [.. Enumerable.Range(1, 3)
                .Select(speed => new TurretLineBH.PatternLine { lineElements = [new() { bulletSpeed = speed }] })],
        });

        for (var row = 0; row < 30; row++)
            line.ShootRndPattern();

        var rows = ShootingRange.Live.ConvertAll(bullet => bullet.Speed);
        // Thirty bullets from thirty rows mean that the only turret was free again each time, for
        // a row without a turret fires nothing. The next check pairs each bullet with the one
        // after it to find a repeated row.
        Assert.Equal((30, 3), (rows.Count, rows.Distinct().Count()));
        Assert.DoesNotContain(rows.Zip(rows.Skip(1)), pair => pair.First == pair.Second);
    }

    // One turret, busy for a tenth of a second with its two bullets: the second element at once finds none and is dropped,
    // and the third, half a second on, has it back.
    [Fact]
    public void ALineElementWithNoFreeTurretIsDroppedAndTheRestFireOnTime()
    {
        var turret = (FeskLinearShot)ShootingRange.Pattern(typeof(FeskLinearShot), "bulletNum=2 angle=0");
        var line = new SceneObject("Line").Add(new TurretLineBH { turrets = [turret] });
        List<string> log = [];
        _game.Runtime.Logged += (_, text) => log.Add(text);
        // Bullets already live are skipped by this count, so the checks see only what this line
        // fires.
        var before = ShootingRange.Live.Count;

        line.Shoot(new TurretLineBH.PatternLine
        {
            lineElements =
            [
                new() { delay = 0, posX = 5, bulletSpeed = 1 },
                new() { delay = 0, posX = 6, bulletSpeed = 2 },
                new() { delay = 0.5f, posX = 7, bulletSpeed = 3 },
            ],
        });
        _game.Seconds(0.4f);
        Assert.Equal([1, 1], ShootingRange.Live.Skip(before).Select(bullet => bullet.Speed));
        // This brings the clock to 0.6 seconds: the third element starts at 0.5 and needs a tenth
        // for its two bullets.
        _game.Seconds(0.2f);

        var fired = ShootingRange.Live.Skip(before).ToList();
        Assert.Equal([1, 1, 3, 3], fired.Select(bullet => bullet.Speed));
        // The element's posX places the turret. The bullet has been flying for a moment at speed 3
        // and is still at 7, so a shot at angle 0 does not drift along X.
        Assert.Equal(7, fired[2].Transform.Position.X, 0.01f);
        Assert.Single(log, text => text.Contains("Not Find turret line beh in: Line"));
    }

    /// <summary>
    /// The immortal round must come first, since the cat's cross from a kill would still count in a
    /// later round. The bullet is nearly still, so it stays on the cat for the five frames. Both
    /// bullets are active at the end: neither the harmless hit nor the deadly one removes them.
    /// </summary>
    [Fact]
    public void ADeadlyBulletKillsTheCatUnlessItIsImmortal()
    {
        var cat = Core.Instance.PlayerController!;
        List<bool> killed = [];
        foreach (var immortal in (bool[])[true, false])
        {
            cat.IsPlayerUnvisible = immortal;
            var shot = ShootingRange.Pattern(typeof(FeskLinearShot), "bulletNum=1 bulletSpeed=0.01");
            shot.Transform.Position = cat.Position;
            shot.Shot();
            _game.Frames(5);
            killed.Add(cat.Cross == 1);
        }

        Assert.Equal([false, true], killed);
        Assert.Equal(2, ShootingRange.Live.Count(bullet => bullet.Owner.ActiveSelf));
    }

    [Fact]
    public void AMoveStopsWithinHalfAUnitAndTheSwingGoesLeftFirst()
    {
        var boss = new SceneObject("Boss", new SceneObject("Root")).Add<Dummy>();
        boss.Init(Stage.Find<SceneHandlerBase>()!, null);
        var (ends, depths) = (new List<float>(), new List<float>());
        foreach (var target in (float[])[0.5f, 0.6f, 5])
        {
            // Starting at depth 2 shows whether a step was taken: the target at 0.5 needs none and
            // leaves the depth at 2, while the others end at 0.
            boss.TR.Position = new Vector3(0, 0, 2);
            boss.MoveTo_X(target, 10, () =>
            {
                ends.Add(boss.TR.Position.X);
                depths.Add(boss.TR.Position.Z);
            });
            _game.Seconds(1);
        }

        // A target within half a unit is reached where the boss stands; 0.6 away takes one step of a sixtieth of 10.
        // A step brings the root onto the plane of the fight.
        Assert.Equal(3, ends.Count);
        Assert.Equal([2, 0, 0], depths);
        Assert.Equal(0, ends[0]);
        Assert.Equal(1 / 6f, ends[1], 0.01f);
        Assert.InRange(ends[2], 4.49f, 4.99f);

        // From the middle the swing goes to -10 first, then +10, each leg ending within half a unit of its end.
        boss.TR.Position = Vector3.Zero;
        boss.StartPingPongMove();
        var (turns, last, heading, firstTurn) = (new List<float>(), 0f, 0, 0);
        // Five seconds are 300 frames. After the first leg of 57 frames each full leg covers 19
        // units in 114, so the turns fall near frames 57, 171 and 285, and there are three of
        // them.
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            _game.Frames();
            var step = Math.Sign(boss.TR.Position.X - last);
            // A turn is a change of sign between two moving frames. A frame without movement keeps
            // the old heading, and last still holds the outermost place before the boss came back.
            if (step != 0 && heading != 0 && step != heading)
            {
                firstTurn = turns.Count == 0 ? frame : firstTurn;
                turns.Add(last);
            }

            (last, heading) = (boss.TR.Position.X, step == 0 ? heading : step);
        }

        // At ten units a second, the first leg of nine and a half takes 57 frames.
        Assert.InRange(firstTurn, 56, 59);
        Assert.Equal([-1, 1, -1], turns.Select(Math.Sign));
        Assert.All(turns, turn => Assert.InRange(Math.Abs(turn), 9.49f, 10));
    }

    [Fact]
    public void TheBonusHelpersStepInOnlyWhereTheLevelHasBonusTime()
    {
        var boss = new SceneObject("Boss", new SceneObject("Root")).Add<Dummy>();
        var level = Core.Instance.LM.CurrentLevel;
        var kept = (level.hasBonus, level.bonusTimeSeconds);
        (bool HasBonus, float Seconds, bool Help)[] table = [(true, 1, true), (true, 0, false), (false, 30, false)];
        // ToList matters here: Select is lazy, and without it the rows would run inside the
        // assertion, after the level's own values had been put back, and would leave the level
        // changed.
        var answers = table.Select(row =>
        {
            (level.hasBonus, level.bonusTimeSeconds) = (row.HasBonus, row.Seconds);
            return (row.HasBonus, row.Seconds, boss.CanPrincessHelp() && boss.CanChronihornHelp());
        }).ToList();
        (level.hasBonus, level.bonusTimeSeconds) = kept;

        Assert.Equal(table, answers);
    }

    [Fact]
    public void AStateTableRelaysTheAnimationAndNothingLeadsOutOfItsKillState()
    {
        List<string> story = [];
        var boss = new SceneObject("Boss", new SceneObject("Root")).Add<Tabled>();
        boss.Init(Stage.Find<SceneHandlerBase>()!, null);
        // States 1 and 3 call back into the boss while they are being deactivated, 1 to reach
        // state 2 and 3 to reach the kill state.
        boss.Fill(new Plain(0, story), new Plain(1, story, () => boss.SetCurrentState(2)), new Plain(2, story),
            new Plain(3, story, () => boss.SetCurrentState(Tabled.Kill)), new Plain(Tabled.Kill, story));
        boss.OnAnimCompleteOnceAction = () => story.Add("loop");
        boss.OnFinishedAction = () => story.Add("step");

        // With no state set, both calls reach only the boss's own actions. Once state 0 is
        // current, the loop goes to the state and "loop" is not told again, while "step" still
        // follows the state's "end 0".
        boss.AnimCompleteOnce();
        boss.OnAnimationFinished();
        boss.SetCurrentState(0);
        boss.AnimCompleteOnce();
        boss.OnAnimationFinished();

        // A state that hands over as it ends leaves no state, unless it hands over to the kill.
        boss.SetCurrentState(1);
        // Ending state 1 writes "off 1" and starts state 2 from within, giving "on 2". The outer
        // call then still finishes its own change to no state, so the current state is null.
        boss.SetCurrentState(BossBase.NoState);
        var afterHandOver = boss.CurrentState?.ID;
        boss.SetCurrentState(3);
        boss.SetCurrentState(BossBase.NoState);
        // The boss is in its kill state by now, so this request is refused and no second "on 0"
        // enters the story. Nor is there an "off 0" earlier: going straight from state 0 to 1 does
        // not deactivate 0.
        boss.SetCurrentState(0);

        Assert.Equal(
            ["loop", "step", "on 0", "loop 0", "end 0", "step", "on 1", "off 1", "on 2", "on 3", "off 3", "on 5"],
            story);
        Assert.Equal((null, Tabled.Kill), (afterHandOver, boss.CurrentState?.ID));

        // Nor does anything hurt a boss in its kill state.
        boss.ApplyDamage(new DefaultBossDamage(5));
        Assert.Equal(boss.DefaultHp, boss.HealthController.CurrentHp);
    }

    [Fact]
    public void TheBossAnimatorRestsWithThePauseUntilTheBossIsKilled()
    {
        var boss = new SceneObject("Boss", new SceneObject("Root")).Add<Dummy>();
        boss.animator = boss.Owner.Add<Animator>();
        boss.Init(Stage.Find<SceneHandlerBase>()!, null);
        var level = Core.Instance.LM;
        List<bool> running = [];
        foreach (var pause in (bool[])[true, false])
        {
            if (pause)
                level.PauseLevel();
            else
                level.UnpauseLevel();
            running.Add(boss.animator.Enabled);
        }

        // Once dead, a resume no longer wakes an animator that the boss's own end switched off.
        boss.KillBoss();
        boss.animator.Enabled = false;
        level.PauseLevel();
        level.UnpauseLevel();
        running.Add(boss.animator.Enabled);

        Assert.Equal([false, true, false], running);
    }

    [Fact]
    public void HealthStopsAtNothingAndAStrikeThatTakesNoShareOnlyShowsForASecond()
    {
        var boss = new SceneObject("Boss", new SceneObject("Root")).Add<Dummy>();
        // Asked before Init, the answer must be a plain no rather than an exception.
        Assert.False(boss.CanIcarHelp());
        boss.Init(Stage.Find<SceneHandlerBase>()!, null);
        List<float> reported = [];
        boss.HealthController.OnHpChanged += reported.Add;

        // This strike is reported with health still full, which is the first value in the reported
        // list. What it leaves is a child object on the boss, still there after about 0.92 seconds
        // and gone after about 1.12.
        boss.ApplyDamage(new IcarDamage(50));
        _game.Frames();
        var shown = boss.Owner.Children.Count;
        _game.Seconds(0.9f);
        var stillShown = boss.Owner.Children.Count;
        _game.Seconds(0.2f);

        Assert.Equal((1, 1, 0), (shown, stillShown, boss.Owner.Children.Count));

        // Health stops at nothing, and a blow there is still told.
        boss.ApplyDamage(new DefaultBossDamage(boss.DefaultHp + 5));
        boss.ApplyDamage(new DefaultBossDamage(1));
        Assert.Equal([boss.DefaultHp, 0, 0], reported);
    }

    [Fact]
    public void AStepUnfreezesTheCatBeforeItBeginsAndOnlyTheLastShotsEndRunsAndGivesThePauseBack()
    {
        var core = Core.Instance;
        var steps = new SceneObject("Steps").Add<Steps>();
        core.LM.CurrentLevel.steps = [new level_step(), new level_step { EnableTurrets = false }];
        var turret = Assets.Get<Template>("Levels/Kit/Turret").Spawn().Require<Turret>();
        List<bool> firing = [];
        // The cat is frozen before the first switch. InitStep notes whether it still is, so the
        // recorded false proves that the thaw comes before the step begins.
        core.PlayerController.Freeze();
        steps.SwitchLevelStep(1);
        firing.Add(turret.turret_active);
        steps.SwitchLevelStep(0);
        firing.Add(turret.turret_active);
        Assert.Equal([(1, false), (0, false)], steps.Seen);
        Assert.Equal([false, true], firing);
        Assert.Equal((0, 0), (steps.selectedStep, core.LM.LevelStep));

        // The Steps object is a scene handler too, so it is passed over to get the level's own
        // one, which has the camera parts.
        var handler = Stage.FindAll<SceneHandlerBase>().First(found => found != steps);
        var log = "";
        handler.ShowCamStepAnimation(3, () => log += "first ");
        // Starting a second shot before the first has ended replaces its callback, so "first"
        // never gets into the log. The step number 3 set by the first shot stays in the animator.
        handler.ShowCamAnimation(AnimatorConstants.T_DISAPPEAR, () => log += "second");
        Assert.Equal((false, false, 3), (core.GC.canPause, core.PlayerController.mouseDrag.canUseTimeIcon, handler.camAnimator!.GetInt(AnimatorConstants.STEP_HASH)));

        // The scene camera gets a place and size unlike the usual ones, to show that the end of a
        // shot hands them to the game cameras. The end is signalled by hand instead of playing the
        // animation.
        handler.sceneCamera.Transform.Position = new Vector3(3, 4, -40);
        handler.sceneCamera.orthographicSize = 9;
        handler.camObserver!.OnAnimationFinished();
        Assert.Equal(("second", true, true), (log, core.GC.canPause, core.PlayerController.mouseDrag.canUseTimeIcon));
        Assert.Equal((new Vector3(3, 4, -40), 9f), (core.refs.OverlayCamera.Transform.Position, core.refs.GeneralCamera.OrthographicSize));

        handler.ShowCamStepAnimation(4, null);
        // Stopping a shot early also gives the pause back, and a null callback is accepted. The
        // general camera returns to size 16, while the overlay camera is at 9.
        handler.StopCameraAnimation();
        Assert.Equal((true, 16f, 9f), (core.GC.canPause, core.refs.GeneralCamera.OrthographicSize, core.refs.OverlayCamera.OrthographicSize));
    }

    // A glide covers the share of the way that five fixed steps take of a second, a twelfth a frame at sixty frames.
    [Fact]
    public void ASceneCameraJumpsOrGlidesAndTheGameCamerasFollowItAtTheEndOfTheFrame()
    {
        var handler = Stage.Find<SceneHandlerBase>()!;
        // With the animator off, the camera's place comes from the moves below and not from an
        // animation.
        handler.camAnimator?.Enabled = false;
        var (scene, game) = (handler.sceneCamera.Transform, Core.Instance.refs.GeneralCamera.Transform);
        handler.MoveCameraToPosition(new Vector3(0, 0, -40), false);
        Assert.Equal(new Vector3(0, 0, -40), scene.Position);

        // The call takes the first step itself: a twelfth of 12 is 1. The next frame covers a
        // twelfth of the 11 that remain, so the camera slows as it comes near.
        handler.MoveCameraToPosition(new Vector3(12, 0, -40), true);
        Assert.Equal(1, scene.Position.X, 0.01f);
        _game.Frames(1);
        Assert.Equal(1 + 11f / 12, scene.Position.X, 0.01f);
        Assert.Equal(scene.Position, game.Position);
    }

    private sealed class Steps : SceneHandlerBase
    {
        public List<(int Step, bool Frozen)> Seen { get; } = [];

        public override void Init() { }

        /// <summary>
        /// Records the frozen flag at the moment of the call, since a check after the switch could
        /// not tell which came first.
        /// </summary>
        public override void InitStep(int step) => Seen.Add((step, core.PlayerController.IsFrezze()));
    }

    private sealed class Dummy : BossBase;

    private sealed class Tabled : BossBase
    {
        public const int Kill = 5;

        /// <summary>
        /// Naming a kill state is what makes state 5 final and the boss proof against damage once
        /// it is there.
        /// </summary>
        protected override int? KillStateId => Kill;

        public void Fill(params IBossState[] states) => AddStates(states);
    }

    private sealed class Plain(int id, List<string> story, Action? onEnd = null) : BossState<Tabled>
    {
        public override int ID => id;

        public override void Activate() => story.Add($"on {id}");

        public override void Deactivate()
        {
            story.Add($"off {id}");
            // Runs after "off" is written but still inside the deactivation, so a hand-over made
            // here is nested in the boss's own change of state.
            onEnd?.Invoke();
        }

        public override void OnAnimationCompleteHandler() => story.Add($"loop {id}");

        public override void OnAnimationFinishedHandler() => story.Add($"end {id}");
    }

    private sealed class Bare(int id) : BossState<Tabled>
    {
        public override int ID => id;

        public override void Activate() { }
    }

    private sealed class Phase(List<string> story) : BossBasePhase
    {
        public override int ID => 0;

        protected override void OnActivate() => story.Add("begin");

        protected override void OnDeactivate() => story.Add("end");
    }

    private sealed class State(int id, List<string> story) : BossBaseState
    {
        public override int ID => id;

        public override void Activate() => story.Add($"on {id}");

        public override void Deactivate() => story.Add($"off {id}");

        /// <summary>
        /// Has a word of its own, so that the story tells a state stopped by the end of its phase
        /// from one that gave way to another state.
        /// </summary>
        protected override void OnForceStop() => story.Add($"stop {id}");
    }
}
