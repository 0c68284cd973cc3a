/*
 * Drives the Cerberus fight in a headless game and checks its rules: attack rolls, kick phase,
 * megaform, pick-up bar, bullets and death. The constructor brings the level to the battle, and
 * each test then forces a state or hit points and steps frames or animation callbacks by hand.
 * Animator triggers are read back as floats, 1 meaning set, so many tests reset them before the
 * step they watch. Random choices are repeated many times and gathered into sets, which must equal
 * the full range of outcomes. EnterKickPhase and Kick are the shared way into the kick phase and
 * through it.
 */
using Vorn.Bullets.Patterns.LockOn;
using Vorn.Bosses.Cerberus;
using Vorn.Bosses.Cerberus.States;
using Vorn.Tools;
using static Vorn.Bosses.Cerberus.States.CerberMegaformState.MegaformState;
using MegaformState = Vorn.Bosses.Cerberus.States.CerberMegaformState.MegaformState;

namespace Vorn.Game.Tests.Bosses;

public sealed class CerberusTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own game
    /// and battle, and Dispose ends it.
    /// </summary>
    private readonly HeadlessGame _game = new HeadlessGame().Begin("WORLD 1-BOSS");
    private readonly CerberusHandler _level;

    /// <summary>
    /// The battle is not on as soon as the step is switched, hence the wait for InBossBattleState.
    /// The launcher is then put away; a test that needs it calls Appear itself.
    /// </summary>
    public CerberusTests()
    {
        _level = _game.Arena<CerberusHandler>();
        Core.Instance.PlayerController.AddNewLive(100);
        _level.SwitchLevelStep((int)CerberusHandler.Step.Battle);
        _game.Until(() => _level.InBossBattleState);
        _level.powLuncher.Desappear();
    }

    private CerberusAnimationHandler Dog => _level.Boss;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheMiddleHeadHoldsStillWhileItsHeartLeavesIt()
    {
        // Single also demands that there be exactly one such shot under the dog, switched off or
        // not.
        var heart = Dog.GetAllInChildren<FeskPaintLockOnShot>(includeInactive: true).Single();
        _game.Seconds(3);
        Dog.animator.Play("Beg");
        HashSet<Vector3> from = [];
        _game.Until(() =>
        {
            if (heart.shooting)
                from.Add(heart.Transform.Position);
            // The count keeps the wait from ending before the shot has begun. It ends at the first
            // check that finds the shooting over, and one stored position means the heart left
            // from a head that did not move.
            return from.Count > 0 && !heart.shooting;
        }, seconds: 3);

        Assert.Single(from);
    }

    [Theory]
    [InlineData(CerberState.Idle)]
    [InlineData(CerberState.Follow)]
    [InlineData(CerberState.Lasers)]
    [InlineData(CerberState.Fire)]
    public void AKickPhaseCallsOffAnyAttackAndTheFightGoesOn(CerberState attack)
    {
        // Clears an idle trigger still set from before, which could otherwise pull the animator
        // out of the attack chosen on the next line.
        Dog.animator.ResetTrigger("idle");
        Dog.SetCurrentState((int)attack);
        // Null for the other three attacks. The floor check further down then passes for them, and
        // only the Fire case puts it to the test.
        var fire = Dog.CurrentState as CerberFireState;
        _level.powLuncher.Appear();
        var cat = Core.Instance.PlayerController;
        _game.Seconds(2.5f);

        // One loop more: the fire has reached the floor.
        Dog.AnimCompleteOnce();

        cat.Position += new Vector3(3, 3, 0);
        // One pick-up more than the eight that fill the bar, so the surplus one is covered too.
        EnterKickPhase(pickUps: 9);
        var x = Dog.TR.Position.X;
        // The bar takes ten seconds to drain once the attack is on, so after nine the kick phase
        // still holds: no state, no movement, no bullets left.
        _game.Seconds(9);
        Assert.Null(Dog.State);
        Assert.Equal(x, Dog.TR.Position.X);
        Assert.Empty(Physics2D.Colliders(LayerMask.Of("Lawa", "Bullet")));
        Assert.False(fire is { IsFloorLit: true });

        // The cat waits out of harm's way at its start, and nothing is fired into the arena.
        Assert.Equal((true, false), (cat.IsPlayerUnvisible, _level.powLuncher.turret_active));
        Assert.Equal(Core.Instance.GC.GetPlayerStartPosition().XY, cat.Position.XY);

        // While State is null the comparison is false, so this waits through the rest of the kick
        // phase and his idle until he takes up an attack. The next wait sees that attack end in
        // idle, which makes one whole round of the fight.
        _game.Until(() => Dog.State > CerberState.Idle);
        _game.Until(() => Dog.State == CerberState.Idle);
        Assert.True(Core.Instance.GC is { LevelStarted: true, canPause: true });
    }

    [Fact]
    public void PickUpsAreReportedUpToTheFullBarTheKickViewReportsZeroAndAfterItTheyCountAgainAtHisNewPace()
    {
        // The first step holds only from 1000 hit points up, so the second is due once the battle
        // is back, and its 3 and 4 are what the last assertion expects.
        _level.powFrequency =
        [
            new() { minHP = 1000, frequencyMin = 1, frequencyMax = 2 },
            new() { minHP = 0, frequencyMin = 3, frequencyMax = 4 },
        ];
        List<int> reported = [];
        _level.OnPickUpAttackTrigger += reported.Add;
        EnterKickPhase(pickUps: 9);
        // Nine pick-ups give no report of nine: the count stops at the full bar, and the zero
        // comes from the kick phase.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 0], reported);

        // Icarus keeps out of the kick phase, and may strike again once the battle is back.
        List<bool> icarus = [Dog.CanIcarHelp()];

        // The bar all but drained: the kick phase ends at once.
        Dog.powBarHandler.slider.FillAmount = 0.001f;
        _game.Until(() => Dog.State == CerberState.Idle);
        icarus.Add(Dog.CanIcarHelp());
        Assert.Equal([false, true], icarus);
        _level.PickUpAttackTrigger();

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 0, 1], reported);
        Assert.Equal((3f, 4f), (_level.powLuncher.shootFrequencyMin, _level.powLuncher.shootFrequencyMax));
    }

    [Fact]
    public void KicksAreCappedAndCannotKillTheHound()
    {
        // A kick that counts takes 3 hit points. Ten taps make five such kicks, 100 - 15 = 85. Of
        // the next hundred taps 26 count, 85 - 78 = 7, and there the hit points stay, since a kick
        // lands only above nine.
        Dog.HealthController.CurrentHp = 100;
        EnterKickPhase();

        // A tap takes two frames, so every other one comes too soon.
        Kick(times: 10);
        Assert.Equal(85, Dog.Hp);

        Kick(times: 100);
        Assert.Equal(7, Dog.Hp);
        // He comes out of the kick phase into the megaform because 7 hit points are below his
        // border.
        _game.Until(() => Dog.State == CerberState.Megaform);
    }

    /// <summary>
    /// Seventeen a second means a gap of about 0.059 s. At 60 frames a second, three frames are
    /// 0.05 s, too short, and four are 0.067 s, long enough.
    /// </summary>
    [Fact]
    public void AtMostSeventeenKicksASecondCount()
    {
        Dog.HealthController.CurrentHp = 100;
        EnterKickPhase();
        List<float> left = [];
        foreach (var framesApart in (int[])[3, 4])
        {
            for (var kick = 0; kick < 10; kick++)
            {
                _game.Tap();
                // The tap itself has used two frames of the gap, so only the rest is waited out.
                _game.Frames(framesApart - 2);
            }

            // Three frames apart five of the ten kicks count, 100 - 15 = 85; four frames apart all
            // ten do, 85 - 30 = 55.
            left.Add(Dog.Hp);
        }

        // A twentieth of a second apart, every other kick is too soon; a fifteenth apart, none is.
        Assert.Equal([85, 55], left);
    }

    [Fact]
    public void BeforeTheMegaformAKickLandsOnlyAboveNineHitPoints()
    {
        EnterKickPhase();
        List<float> left = [];
        // From 13 the kicks go to 10 and, as 10 is above nine, on to 7. From 12 the first leaves
        // 9, and no more land. Twenty taps are ten kicks in time, more than either start needs.
        foreach (var start in (int[])[13, 12])
        {
            Dog.HealthController.CurrentHp = start;
            Kick(times: 20);
            left.Add(Dog.Hp);
        }

        Assert.Equal([7, 9], left);
    }

    [Fact]
    public void TheRollGoesToFollowThenLasersThenFireAndEachBoundaryToTheLaterAttack()
    {
        (float Roll, CerberState Attack)[] table =
        [
            (0, CerberState.Follow), (0.7499f, CerberState.Follow), (0.75f, CerberState.Lasers),
            (0.9299f, CerberState.Lasers), (0.93f, CerberState.Fire), (1, CerberState.Fire),
        ];
        // A roll equal to a boundary belongs to the attack above it, so 0.75 is already Lasers and
        // 0.93 already Fire. On an even roll from 0 to 1 that gives shares of 75, 18 and 7 in a
        // hundred.
        Assert.Equal(table, table.Select(row => (row.Roll, Dog.AttackFor(row.Roll))));
    }

    /// <summary>
    /// AfterLoops and AfterCharge take the roll as a function, so the test can fix it and try each
    /// side of a boundary. A null result means that the rings stay as they are.
    /// </summary>
    [Fact]
    public void TheMegaformRingsGoOutOnHalfTheRollsBurnOnAQuarterAndChargeTheOtherOnTheRest()
    {
        (MegaformState Previous, MegaformState Current, int Roll, MegaformState? Next)[] loops =
        [
            (outer_off_inner_on, outer_charge, 0, inner_off_outer_off), (inner_off_outer_off, outer_charge, 49, inner_off_outer_off),
            (inner_off_outer_off, outer_charge, 50, null), (inner_off_outer_off, outer_charge, 74, null),
            (inner_off_outer_off, outer_charge, 75, outer_charge_inner), (inner_off_outer_off, inner_charge, 99, inner_charge_outer),
            (inner_charge, inner_off_outer_off, 99, inner_off_outer_off), (inner_charge, inner_on_outer_on, 99, inner_off_outer_off),
            (outer_off_inner_on, inner_charge, 99, inner_off_outer_off), (inner_off_outer_on, outer_charge, 99, inner_off_outer_off),
        ];
        // Rolls 0 to 49 put the rings out, 50 to 74 keep them and 75 to 99 charge the other one.
        // The last four rows show the exception: when the previous state was not
        // inner_off_outer_off, or the current one is no longer a charge, even 99 puts them out.
        Assert.Equal(loops, loops.Select(row =>
            (row.Previous, row.Current, row.Roll, CerberMegaformState.AfterLoops(row.Previous, row.Current, () => row.Roll))));

        (MegaformState Current, int Roll, MegaformState? Next)[] charges =
        [
            (outer_charge_inner, 60, inner_on_outer_on), (inner_charge_outer, 99, inner_on_outer_on),
            (outer_charge_inner, 59, outer_off_inner_on), (inner_charge_outer, 0, inner_off_outer_on), (outer_charge, 99, null),
        ];
        // From 60 up both rings burn. Below that only one does: 59 after outer_charge_inner gives
        // outer_off_inner_on, and 0 after inner_charge_outer gives inner_off_outer_on. A plain
        // outer_charge has nothing to follow it, whatever the roll.
        Assert.Equal(charges, charges.Select(row => (row.Current, row.Roll, CerberMegaformState.AfterCharge(row.Current, () => row.Roll))));
    }

    [Fact]
    public void BothRingsBurnTwoOrThreeLoopsBeforeTheyGoOut()
    {
        var names = Enum.GetNames<MegaformState>();
        // Runs one step with the triggers cleared first, so the name returned is one that this
        // step set, or null if it set none.
        string? Shown(Action step)
        {
            foreach (var name in names)
                Dog.animator.ResetTrigger(name);
            step();
            return names.FirstOrDefault(name => Dog.animator.GetFloat(name) == 1);
        }

        HashSet<int> burns = [];
        for (var run = 0; run < 300; run++)
        {
            Dog.SetCurrentState((int)CerberState.Megaform);
            var shown = "";
            for (var loop = 0; loop < 10 && shown is not (nameof(inner_charge_outer) or nameof(outer_charge_inner) or nameof(inner_off_outer_off)); loop++)
                shown = Shown(Dog.AnimCompleteOnce) ?? "";
            // The order matters: OnAnimationFinished is called only if the rings have not gone
            // out, and it ends the charge. Runs that do not end with both rings lit are left out
            // of the count.
            if (shown == nameof(inner_off_outer_off) || Shown(Dog.OnAnimationFinished) != nameof(inner_on_outer_on))
                continue;

            // Starts at one because the loop that puts the rings out is itself one they burned
            // through. If the first call only keeps them lit and the second puts them out, the
            // count is 2.
            var loops = 1;
            while (Shown(Dog.AnimCompleteOnce) != nameof(inner_off_outer_off) && loops < 10)
                loops++;
            burns.Add(loops);
        }

        Assert.Equal([2, 3], burns.Order());
    }

    [Fact]
    public void TheDogIdlesOneToTwentyFiveLoopsAndFollowsOneToFiveOrCutelyOneToTwo()
    {
        // Counts the loops completed before the state ends. The limit of fifty stops a state that
        // does not end, and as fifty lies outside the expected ranges the test then fails instead
        // of hanging.
        int LoopsUntil(Func<bool> ended)
        {
            var loop = 0;
            while (!ended() && loop < 50)
            {
                Dog.AnimCompleteOnce();
                loop++;
            }

            return loop;
        }

        // With 25 lengths to find, 300 idles give about twelve of each on an even draw, so a
        // missing length points to a changed range and hardly to chance.
        var idles = Enumerable.Range(0, 300).Select(_ =>
        {
            Dog.SetCurrentState((int)CerberState.Idle);
            return LoopsUntil(() => Dog.State != CerberState.Idle);
        }).ToHashSet();
        Assert.Equal(Enumerable.Range(1, 25), idles.Order());

        string[] variants = [AnimatorConstants.TURN_LEFT_HASH, AnimatorConstants.TURN_RIGHT_HASH, AnimatorConstants.CUTE_HASH];
        var loopsOf = variants.ToDictionary(variant => variant, _ => new HashSet<int>());
        var cuteOnes = 0;
        for (var follow = 0; follow < 300; follow++)
        {
            foreach (var trigger in variants.Append(AnimatorConstants.FINISH_STATE_HASH))
                Dog.animator.ResetTrigger(trigger);
            Dog.SetCurrentState((int)CerberState.Follow);
            // Single checks as well that a follow sets just one of the three triggers, which is
            // why they are cleared before the state is entered.
            var variant = variants.Single(name => Dog.animator.GetFloat(name) > 0);
            loopsOf[variant].Add(LoopsUntil(() => Dog.animator.GetFloat(AnimatorConstants.FINISH_STATE_HASH) > 0 || Dog.State != CerberState.Follow));
            cuteOnes += variant == AnimatorConstants.CUTE_HASH ? 1 : 0;
        }

        // Either side head barks for one to five loops; one follow in twenty is the cute one, which begs for one or two.
        Assert.Equal([[1, 2, 3, 4, 5], [1, 2, 3, 4, 5], [1, 2]], variants.Select(variant => loopsOf[variant].Order().ToArray()));
        // One in twenty of 300 follows is 15 on average; the wide range leaves room for chance.
        Assert.InRange(cuteOnes, 5, 30);
    }

    [Fact]
    public void ASweepSputtersTwiceOrThriceAtItsCountsAndSkipsTheLoopsOfEach()
    {
        // Loops counted 4 and 15 jump by two; 4, 11 and 17 by three.
        HashSet<string> sputters = [];
        HashSet<int> kinds = [];
        for (var sweep = 0; sweep < 12; sweep++)
        {
            Dog.SetCurrentState((int)CerberState.Lasers);
            List<int> at = [];
            for (var loop = 1; loop <= 25; loop++)
            {
                Dog.LasersLoopCompleteOnce();
                var kind = Dog.animator.GetInt(AnimatorConstants.LASER_TYPE_HASH);
                if (kind != 0)
                {
                    at.Add(loop);
                    kinds.Add(kind);
                }

                // Clears the kind just read, so a kind found after the next loop was set by that
                // loop.
                Dog.ResetLasersLag();
            }

            sputters.Add(string.Join(' ', at));
        }

        // The positions are calls, not the inner count. By two: call 4 takes the count from 4 to
        // 6, and nine calls later, at call 13, it is 15. By three: 4 becomes 7, call 8 reaches 11
        // and makes it 14, and call 11 reaches 17.
        Assert.Equal(["4 13", "4 8 11"], sputters.Order());
        Assert.Equal([1, 2], kinds.Order());
    }

    [Fact]
    public void OnlyHitPointsBelowTheBorderTurnTheDogAfterAKickPhase()
    {
        List<bool> turns = [];
        // Exactly at the border he fights on, and one point below he turns. The turn is read from
        // CanIcarHelp, which answers false once it has begun.
        foreach (var above in (int[])[0, -1])
        {
            Dog.HealthController.CurrentHp = Dog.megaformBorderHP + above;
            Dog.AttackFinished();
            turns.Add(!Dog.CanIcarHelp());
        }

        Assert.Equal([false, true], turns);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDogDiesOnceAndSpiritIsFreeBeforeTheOneFinish(bool byIcarus)
    {
        var (kills, finishes) = (0, new List<bool>());
        var core = Core.Instance;
        core.EventsManager.OnBossKilled += _ => kills++;
        // Notes at the moment of the finish whether Spirit is already unlocked, so the single true
        // expected at the end proves both the order and that the finish came once.
        core.EventsManager.OnWorldFinish += _ =>
            finishes.Add(core.Saves.SavesData.Helpers.IsHelperUnlocked(HelpersManager.HelpersIds.Spirit));
        // IcarDamage is a percentage of his full health: 95 leaves him 5 and sends him to the
        // megaform, and another 5 kills him.
        Dog.ApplyDamage(new IcarDamage(95));
        _game.Until(() => Dog.State == CerberState.Megaform);

        if (byIcarus)
        {
            Dog.ApplyDamage(new IcarDamage(5));
        }
        else
        {
            EnterKickPhase();
            Kick(times: 40);
            _game.Seconds(3);
            Assert.True(_level.outroGO.ActiveSelf);
        }

        // He is already dead here. Further damage, a reset to idle and a second kill must neither
        // move him out of Kill nor raise the events again.
        Dog.ApplyDamage(new IcarDamage(30));
        Dog.ResetToIdleState();
        Dog.KillBoss();
        Assert.Equal(CerberState.Kill, Dog.State);
        // Assert.All passes on an empty collection, so this line keeps the next one from passing
        // without checking an eye.
        Assert.NotEmpty(Dog.turretsEye);
        Assert.All(Dog.turretsEye, eye => Assert.False(eye.Enabled));
        Assert.Equal((false, false, 1f), (Dog.healthBarHandler.Owner.ActiveSelf, Dog.powBarHandler.Owner.ActiveSelf,
            Dog.animator.GetFloat(AnimatorConstants.KILL_HASH)));

        // He dies where he stands, and the cat can no longer be moved.
        var x = Dog.TR.Position.X;
        _game.Seconds(1);
        Assert.Equal((x, false), (Dog.TR.Position.X, Core.Instance.PlayerController.mouseDrag.Enabled));
        _game.Seconds(14);
        Assert.Equal(1, kills);
        Assert.Equal([true], finishes);
    }

    [Fact]
    public void ThePickUpsComeFasterOneStepAtATimeAsHeFallsBelowEachStep()
    {
        _level.powFrequency =
        [
            new() { minHP = 60, frequencyMin = 1, frequencyMax = 2 },
            new() { minHP = 30, frequencyMin = 3, frequencyMax = 4 },
            new() { minHP = 0, frequencyMin = 5, frequencyMax = 6 },
        ];
        var launcher = _level.powLuncher;
        (float Hp, float Min, float Max)[] table = [(60, 1, 2), (10, 3, 4), (10, 5, 6), (-1, 5, 6)];
        Assert.Equal(table, table.Select(row =>
        {
            _level.SetPowFrequency(row.Hp);
            return (row.Hp, launcher.shootFrequencyMin, launcher.shootFrequencyMax);
        }));

        // A lone step is in force from the first.
        _level.powFrequency = [new() { minHP = 50, frequencyMin = 7, frequencyMax = 8 }];
        _level.SetPowFrequency(10);
        Assert.Equal((7f, 8f), (launcher.shootFrequencyMin, launcher.shootFrequencyMax));
    }

    [Fact]
    public void ThePowLauncherThatHisIdleSwitchedOnGoesOnWhileHeDigs()
    {
        var launcher = _level.powLuncher;
        launcher.Appear();
        // The damage starts the dig. A second later he is not yet in his megaform, so the launcher
        // is checked in the middle of it.
        Dog.ApplyDamage(new IcarDamage(95));
        Assert.True(launcher.turret_active);
        _game.Seconds(1);

        Assert.False(Dog.isMegaform);
        Assert.True(launcher.turret_active);
    }

    [Fact]
    public void IcarusMayStrikeOnlyInTheBattleAndWhileTheLivesHoldOut()
    {
        List<bool> answers = [Dog.CanIcarHelp()];
        _level.InBossBattleState = false;
        answers.Add(Dog.CanIcarHelp());
        // The battle is switched back on so that the last answer can be false only because of the
        // lives.
        _level.InBossBattleState = true;

        var cat = Core.Instance.PlayerController;
        (cat.IgnoreDamage, cat.IsLifesBroken) = (false, true);
        cat.KillPlayer(null, false);
        _game.Until(() => Core.Instance.GC is GameControl { AlreadyBrokeLifes: true });
        answers.Add(Dog.CanIcarHelp());

        Assert.Equal([true, false, false], answers);
    }

    [Fact]
    public void ABulletHangsInAPauseAndKillsAfterIt()
    {
        var (core, cat) = (Core.Instance, Core.Instance.PlayerController);
        var lives = cat.Lifes;
        // The hit has to cost a life here, or the count at the end would show nothing.
        cat.IgnoreDamage = false;
        var bullet = FeskObjectPool.instance.GetBullet(Assets.Get<Template>("Bullets/Orb"), cat.Position + new Vector3(0, 2, 0))!;
        bullet.Shot(new BulletFlight(10, 180));

        core.GC.InputPauseLevel(true);
        _game.Seconds(1);
        Assert.Equal(cat.Position.Y + 2, bullet.Position.Y);

        core.GC.InputPauseLevel(false);
        // The game need not be running again as soon as the pause is called off, so the 0.3
        // seconds are counted only from the end of IsPaused.
        _game.Until(() => !core.GC.IsPaused);
        _game.Seconds(0.3f);
        Assert.Equal(lives - 1, cat.Lifes);
    }

    [Fact]
    public void EachPickUpFillsAnEighthOfTheBarAHundredthAFrameAndAFullBarDrainsInTenSeconds()
    {
        var bar = Dog.powBarHandler;
        var began = 0f;
        // A count of zero marks the start of the kick phase, and its time is kept to measure the
        // trip from.
        _level.OnPickUpAttackTrigger += count => began = count == 0 ? Time.Now : began;
        List<(float, float, string)> filled = [];
        for (var pickUp = 1; pickUp <= 8; pickUp++)
        {
            var before = bar.slider.FillAmount;
            _level.PickUpAttackTrigger();
            // After six frames the bar has gained 0.07: a hundredth with the pick-up and one for
            // each frame. Fourteen frames more are enough for the whole eighth, 0.125, and it must
            // stop there.
            _game.Frames(6);
            var early = bar.slider.FillAmount - before;
            _game.Frames(14);
            var look = bar.anim.StateName();
            filled.Add((MathF.Round(early, 3), MathF.Round(bar.slider.FillAmount - before, 3), look is "Almost" or "Full" ? look : "-"));
        }

        // The first hundredth comes with the pick-up itself.
        Assert.Equal([.. Enumerable.Repeat((0.07f, 0.125f, "-"), 6), (0.07f, 0.125f, "Almost"), (0.07f, 0.125f, "Full")], filled);
        Assert.Equal(1, bar.slider.FillAmount, 0.001f);

        // The trip leaves a second after the kick phase begins; the battle is back a second and a tenth after the drain.
        var trip = _level.attackHandler.trip_animator.Owner;
        _game.Until(() => trip.ActiveSelf, seconds: 5);
        var tripped = Time.Now - began;
        _game.Until(_level.attackHandler.InAttack);
        var start = Time.Now;
        _game.Until(() => !_level.attackHandler.InAttack(), seconds: 15);
        var drained = Time.Now - start;
        start = Time.Now;
        _game.Until(() => Dog.State == CerberState.Idle);
        Assert.Equal((1, 10, 1.1), (Math.Round(tripped, 1), Math.Round(drained, 1), Math.Round(Time.Now - start, 1)));
    }

    [Fact]
    public void ThePowBarCallsItselfAlmostFullAtTheSeventhPickUpAndFullAtTheEighth()
    {
        var (bar, anim) = (Dog.powBarHandler, Dog.powBarHandler.anim);
        // The query is lazy, so SetPowBar runs for each count as the assertion reads it. Clearing
        // both triggers first keeps the call for seven from showing again at eight.
        var calls = Enumerable.Range(1, 8).Select(count =>
        {
            anim.ResetTrigger(AnimatorConstants.ALMOST_FILL_HASH);
            anim.ResetTrigger(AnimatorConstants.FILL_HASH);
            bar.SetPowBar(count);
            return anim.GetFloat(AnimatorConstants.ALMOST_FILL_HASH) == 1 ? "almost" : anim.GetFloat(AnimatorConstants.FILL_HASH) == 1 ? "full" : "";
        });

        Assert.Equal(["", "", "", "", "", "", "almost", "full"], calls);
    }

    [Fact]
    public void HisBarShowsHisHealthAsAShareOfHisFullAndNoBonusComesWhileHeIsKicked()
    {
        var (fill, full) = (Dog.healthBarHandler.barSlider, Dog.HealthController.GetDefaultHp());
        List<string> seen = [];
        // Fill times full health gives the hit points shown, so each look compares the bar with
        // real health: all of it, three quarters after 25 percent damage, and 3 less after one
        // kick.
        void Look() => seen.Add($"{fill.FillAmount * full:0.##} {Dog.CanChronihornHelp()} {Dog.CanPrincessHelp()}");

        Look();
        Dog.ApplyDamage(new IcarDamage(25));
        Look();
        EnterKickPhase();
        Assert.Equal(0, Dog.gameView.RootGroup.Alpha);
        Kick(times: 1);
        Look();

        Assert.Equal([$"{full:0.##} True True", $"{full * 0.75f:0.##} True True", $"{full * 0.75f - 3:0.##} False False"], seen);

        // Set up again, the bar is back on, alive and showing his health.
        var bar = Dog.healthBarHandler;
        var group = bar.Require<CanvasGroup>();
        (bar.livesAnim.Enabled, group.Alpha, fill.FillAmount) = (false, 0, 0);
        // The bar was switched off, made transparent and emptied just before, so what is read
        // afterwards is the work of Init.
        bar.Init();
        Assert.Equal($"True 1 {full * 0.75f - 3:0.##}", $"{bar.livesAnim.Enabled} {group.Alpha} {fill.FillAmount * full:0.##}");
    }

    [Fact]
    public void TheCrowdAndTheShakeFollowTheKicksOfEachSecondAndTheHintComesAQuarterSecondAfterTheLast()
    {
        // Enough hit points that the kicks do not run into the limit below which they stop
        // landing.
        Dog.HealthController.CurrentHp = 1000;
        EnterKickPhase();
        var (kicks, hint) = (_level.attackHandler, _level.attackHandler.mouseClick);
        List<(float, float)> paces = [];
        foreach (var count in (int[])[6, 5, 2, 1, 0])
        {
            _game.Frames(10);
            // Each reading shows the pace of the kicks in the pass before it, which is why the
            // first is zero and one more follows the loop. Six kicks give full volume and shake,
            // five and two give half, and one or none gives silence.
            paces.Add((kicks.redArmy.Volume, Core.Instance.refs.Grayscale.screenShake));
            for (var kick = 0; kick < count; kick++)
            {
                _game.Tap();
                _game.Frames(2);
            }

            _game.Frames(50 - 3 * count);
        }

        _game.Frames(10);
        paces.Add((kicks.redArmy.Volume, Core.Instance.refs.Grayscale.screenShake));
        Assert.Equal([(0f, 0f), (1f, 0.2f), (0.5f, 0.1f), (0.5f, 0.1f), (0f, 0f), (0f, 0f)], paces);

        _game.Tap();
        List<bool> shown = [hint.ActiveSelf];
        // A quarter of a second is fifteen frames: twelve after the tap the hint is still hidden,
        // and at sixteen it is out.
        _game.Frames(12);
        shown.Add(hint.ActiveSelf);
        _game.Frames(4);
        shown.Add(hint.ActiveSelf);
        Assert.Equal([false, false, true], shown);
    }

    [Fact]
    public void TheFireLeavesOneSafeSpotOnAGridFiveUnitsApart()
    {
        Dog.SetCurrentState((int)CerberState.Fire);
        var spot = _level.safePointTr;
        HashSet<(float, float)> spots = [];
        for (var loop = 0; loop < 200; loop++)
        {
            Dog.AnimCompleteOnce();
            spots.Add((spot.Position.X, spot.Position.Y));
        }

        // Range(-3, 7) runs from -3 to 3, so x goes from -15 to 15 in fives. With two rows that
        // makes fourteen spots, and the 200 loops must hit each of them and nothing else.
        var grid = from x in Enumerable.Range(-3, 7) from y in (float[])[-10, -7] select (5f * x, y);
        Assert.Equal(grid.Order(), spots.Order());
    }

    [Fact]
    public void TheFloorBurnsSevenToFifteenWholeSeconds()
    {
        List<float> lengths = [];
        for (var fire = 0; fire < 14; fire++)
        {
            Dog.animator.ResetTrigger(AnimatorConstants.IDLE_HASH);
            Dog.SetCurrentState((int)CerberState.Fire);
            var state = (CerberFireState)Dog.CurrentState!;
            _game.Seconds(2);
            Dog.AnimCompleteOnce();
            // The floor is lit by the loop completed just before, so the time runs from here and
            // leaves out the two seconds of lead-in.
            var lit = Time.Now;
            _game.Until(() => !state.IsFloorLit, seconds: 20);
            lengths.Add(MathF.Round(Time.Now - lit, 1));
        }

        Assert.Equal([7f, 15f], [lengths.Min(), lengths.Max()]);
        Assert.All(lengths, length => Assert.Equal(MathF.Round(length), length));
    }

    [Fact]
    public void TheDogFollowsTheCursorAtFiveUnitsASecondButNoFartherOutThanFifteen()
    {
        var cursor = Core.Instance.PlayerController.mouseDrag;
        Dog.SetCurrentState((int)CerberState.Follow);
        List<float> went = [];
        foreach (var from in (float[])[0, 14.5f])
        {
            Dog.TR.Position = new Vector3(from, 0, 0);
            for (var frame = 0; frame < 12; frame++)
            {
                // The cursor is put back before each frame, well past the limit of fifteen, so the
                // dog has somewhere to go throughout.
                cursor.cursorPosition = new Vector3(30, 0, 0);
                _game.Frames();
            }

            went.Add(MathF.Round(Dog.TR.Position.X - from, 3));
            Assert.Equal(Vector3.Zero, Dog.TR.Position.WithX(0));
        }

        // Twelve frames are 0.2 s, which at five units a second is 1 unit. From 14.5 only the half
        // unit up to fifteen is left.
        Assert.Equal([1, 0.5f], went);
    }

    [Fact]
    public void ASweepGoesOutToItsEndAtEightUnitsASecondAndCrossesAtFour()
    {
        Dog.animator.ResetTrigger(AnimatorConstants.IDLE_HASH);
        Dog.SetCurrentState((int)CerberState.Lasers);
        HashSet<float> paces = [];
        var (far, side, end) = (0f, 0f, Dog.MaxRightMovePos);
        Assert.Equal(-end, Dog.MaxLeftMovePos);
        var x = Dog.TR.Position.X;
        _game.Until(() =>
        {
            var step = Math.Abs(Dog.TR.Position.X - x);
            x = Dog.TR.Position.X;
            // Frames in which he stands still are left out, so the set holds only the speeds he
            // moves at, in units a second.
            if (step > 0.001f)
                paces.Add(MathF.Round(step * 60, 2));
            far = Math.Max(far, Math.Abs(x));
            if (side == 0 && Math.Abs(x) > end - 0.5f)
            {
                // The beams are lit: the loop's first end starts the sweep.
                side = Math.Sign(x);
                Dog.AnimCompleteOnce();
            }

            // Multiplying by side lets one test serve both directions: starting on the right, x
            // must fall below -end + 0.5, and on the left it must rise above end - 0.5.
            return side != 0 && x * side < -end + 0.5f;
        }, seconds: 12);

        Assert.Equal([4f, 8f], paces.Order());
        Assert.Equal(end, far, 0.5f);
    }

    [Fact]
    public void ASweepAndTheRingsBeginOnEitherSide()
    {
        var names = Enum.GetNames<MegaformState>();
        HashSet<(float, float)> sweeps = [];
        HashSet<string> firstRings = [];
        for (var run = 0; run < 40; run++)
        {
            Dog.SetCurrentState((int)CerberState.Lasers);
            var lasers = (CerberLasersState)Dog.CurrentState!;
            sweeps.Add((lasers.SweepStart, lasers.SweepVelocity));

            foreach (var name in names)
                Dog.animator.ResetTrigger(name);

            // The rings begin with the ground still: the dig's shake stops.
            Dog.fade.screenShake = 0.05f;
            Dog.SetCurrentState((int)CerberState.Megaform);
            firstRings.Add($"{names.Single(name => Dog.animator.GetFloat(name) == 1)} {Dog.fade.screenShake}");
        }

        // From the left end the sweep runs right, and from the right end left.
        Assert.Equal([(Dog.MaxLeftMovePos, 4f), (Dog.MaxRightMovePos, -4f)], sweeps.Order());
        // Forty runs must show both first rings, and a shake of 0 with each, though it was set to
        // 0.05 before every start.
        Assert.Equal([$"{nameof(inner_charge)} 0", $"{nameof(outer_charge)} 0"], firstRings.Order());
    }

    [Fact]
    public void TheMegaformSwingsTenUnitsEachWay()
    {
        Dog.ApplyDamage(new IcarDamage(95));
        Assert.Equal((0.05f, 1f), (Dog.fade.screenShake, Dog.animator.GetFloat(AnimatorConstants.MEGAFORM_HASH)));

        // The dig is over; he stays under for two seconds.
        Dog.OnAnimationFinished();
        var frames = 0;
        // The second half is false at each check and is there to count: it adds one frame until
        // isMegaform turns true. Two seconds are 120 frames, give or take one.
        _game.Until(() => Dog.isMegaform || ++frames < 0, seconds: 5);
        Assert.InRange(frames, 119, 121);
        // Measuring begins near the left end of a swing, so the way up from the ground does not
        // count.
        _game.Until(() => Dog.isMegaform && Dog.TR.Position.X < -9, seconds: 20);
        var (least, most) = (0f, 0f);
        for (var frame = 0; frame < 480; frame++)
        {
            _game.Frames();
            (least, most) = (Math.Min(least, Dog.TR.Position.X), Math.Max(most, Dog.TR.Position.X));
        }

        Assert.Equal((-10f, 10f), (MathF.Round(least), MathF.Round(most)));

        // Risen for good: in his idle, Icarus may strike again.
        Dog.ResetToIdleState();
        Assert.True(Dog.CanIcarHelp());
    }

    [Fact]
    public void TheRingsBurnThreeToSixLoopsAndSputterOnEachLoopBeforeTheLast()
    {
        var names = Enum.GetNames<MegaformState>();
        HashSet<int> burns = [], burnsAgain = [], sputters = [];
        for (var run = 0; run < 100; run++)
        {
            Dog.SetCurrentState((int)CerberState.Megaform);
            var (loop, again) = (0, false);
            for (var loops = 0; loops < 40; loops++)
            {
                foreach (var name in names)
                    Dog.animator.ResetTrigger(name);
                Dog.ResetLasersLag();
                Dog.AnimCompleteOnce();
                var sputter = Dog.animator.GetInt(AnimatorConstants.LASER_TYPE_HASH);
                sputters.Add(sputter);
                loop++;
                // A loop with a sputter is not the last of its burn, so the count goes on. A zero
                // closes the burn, and its length goes to the first or the renewed ones.
                if (sputter != 0)
                    continue;

                (again ? burnsAgain : burns).Add(loop);
                // A trigger means that the rings changed, which ends the run. None means that the
                // roll kept them.
                if (names.Any(name => Dog.animator.GetFloat(name) == 1))
                    break;

                // The rings stay as they are and burn a fresh count of loops.
                (loop, again) = (0, true);
            }
        }

        Assert.Equal([3, 4, 5, 6], burns.Order());
        Assert.Equal([3, 4, 5, 6], burnsAgain.Order());
        Assert.Equal([0, 1, 2, 3, 4], sputters.Order());
    }

    /// <summary>
    /// Eight pick-ups fill the bar. The trip comes before the kicks, so the wait lasts until
    /// InAttack, and only from then on may a test call Kick.
    /// </summary>
    private void EnterKickPhase(int pickUps = 8)
    {
        for (var i = 0; i < pickUps; i++)
            _level.PickUpAttackTrigger();
        _game.Until(_level.attackHandler.InAttack);
    }

    /// <summary>
    /// Taps follow each other every two frames, twice as fast as kicks may count, so from the start
    /// of a phase half of them land.
    /// </summary>
    private void Kick(int times)
    {
        for (var i = 0; i < times; i++)
            _game.Tap();
    }
}
