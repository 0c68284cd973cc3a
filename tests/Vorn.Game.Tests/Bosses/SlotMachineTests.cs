/*
 * Plays the slot machine boss in a headless game and checks its reels, payouts, lasers, paws,
 * helpers and ending. xUnit builds a new instance for each case, so the constructor brings every
 * one to the battle step with the dialogue talked through, and Dispose ends that game. The cases
 * call the level or the machine directly, let time run with Seconds, Frames or Until, and then
 * read the state. A cherub's death opens a dialogue, so what follows depends on whether
 * TalkThrough comes after Kill. Spin drives the machine alone, while StartSpin goes through the
 * level and its delays.
 */
using Vorn.Bosses.Slots;
using Vorn.Game.Tests.Hub;
using Vorn.Tools;
using static Vorn.Bosses.Slots.SlotSymbol;

namespace Vorn.Game.Tests.Bosses;

public sealed class SlotMachineTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().Begin("OVERWORLD-BOSS");
    private readonly SlotMachineHandler _level;

    public SlotMachineTests()
    {
        // The arena has to exist before its step can be switched, and the switch brings up the
        // dialogue that TalkThrough then clears.
        _level = _game.Arena<SlotMachineHandler>();
        _level.SwitchLevelStep((int)SlotMachineHandler.Step.Battle);
        _game.TalkThrough();
    }

    private SlotMachine Machine => _level.slotMachine;

    private SlotMachineAnimationHandler Boss => _level.Boss;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EachResultFiresItsTurrets()
    {
        // Three plums, three sevens and three cherries share this set of turrets; three paws fire
        // none.
        const string Triple = "CherryR1 Coins2 Paws1 Plum";
        // Releases a result straight to the level, without the reels, and compares the active
        // turrets by name. The names are sorted, so the order in which the stage lists them
        // doesn't matter.
        void Expect(List<int> symbols, string firing)
        {
            _level.Release(symbols);
            var names = Stage.FindAll<Turret>().Where(turret => turret.turret_active).Select(turret => turret.Owner.Name);
            Assert.Equal(firing, string.Join(' ', names.Order()));
        }

        // The pace of two turrets with all reels in play. It must differ from 1, or the last
        // check, that both are at 1 after a cherub's death, would prove nothing.
        var calm = (_level.plum.shootFrequencyMax, _level.pows[0].shootFrequencyMax);
        Expect([Plum, Paw, Sevens], "Coins1 Paws1 Plum");
        Assert.Equal(calm, (_level.plum.shootFrequencyMax, _level.pows[0].shootFrequencyMax));
        Assert.NotEqual(1, calm.Item1);
        // The count of a symbol matters as well as its presence: one cherry fires the right pair,
        // as in the row with two sevens, and a second cherry adds the left pair. Each release also
        // replaces the turrets of the one before.
        Expect([Plum, Cherry, Cherry], "CherryL1 CherryL2 CherryR1 CherryR2 Plum");
        Expect([Paw, Paw, Sevens], "Coins1 Paws1");
        Expect([Sevens, Cherry, Sevens], "CherryR1 CherryR2 Coins1 Coins2");
        Expect([Plum, Plum, Plum], Triple);
        Expect([Sevens, Sevens, Sevens], Triple);
        Expect([Cherry, Cherry, Cherry], Triple);
        Expect([Paw, Paw, Paw], "");

        // With a cherub gone the results are shorter and pay differently: two paws now bring a
        // cherry and the plum too, while two plums fire the plum alone.
        Kill(0);
        _game.TalkThrough();
        Expect([Paw, Paw], "CherryR1 Paws1 Plum");
        Expect([Plum, Plum], "Plum");
        Expect([Paw, Cherry], "CherryR1 CherryR2 Paws1");
        Expect([Sevens], "Coins1");
        Expect([Paw], "Paws1");
        Assert.All([_level.plum, _level.pows[0]], turret => Assert.Equal(1, turret.shootFrequencyMax));
    }

    [Fact]
    public void TheReelsShowWhatIsPaidOutEvenWhenSpunAgainWhileSettling()
    {
        // In the order of the picture that the drums show.
        int[] strip = [Cherry, Plum, Paw, Sevens];
        var results = 0;
        Machine.OnReelsFinished += _ => results++;
        for (var spin = 1; spin <= 4; spin++)
        {
            // The second spin comes while the first is still settling, so the pair has to end in a
            // result that the drums agree with.
            Spin();
            _game.Seconds(2.5f);
            Spin();
            _game.Until(() => results == spin);

            // A quarter of the offset is one symbol. An offset of 1.25 gives place 5, which wraps
            // to 1 in the strip, a plum. The places must also lie within 0.05 of a whole number,
            // so that no drum rests between two symbols.
            var places = Machine.Reels.Select(reel => reel.Require<SpriteRenderer>().Material!.GetFloat("_Xoffset") * 4).ToList();
            Assert.All(places, place => Assert.Equal(MathF.Round(place), place, 0.05f));
            Assert.Equal(Machine.EndReelValues, places.Select(place => strip[(int)MathF.Round(place) % 4]));
        }
    }

    // Only reels that match the first one count, and a jackpot is every reel that is left.
    [Fact]
    public void AJackpotIsEveryReelLeftShowingTheFirstReelsSymbol()
    {
        // Set by the full match and read when the reels finish, so the text shows a jackpot only
        // if the match is announced first. A dash stands for none.
        int? jackpot = null;
        var heard = "";
        Machine.OnFullMatch += symbol => jackpot = symbol;
        Machine.OnReelsFinished += values =>
            heard = $"{jackpot?.ToString() ?? "-"} {(Machine.SpinSource.IsPlaying ? "jingle" : "quiet")} {string.Join(',', values)}";
        // Keeps the full list of each reel, because Show narrows the reels to one symbol and has
        // to start from the whole list at the next call.
        var strips = Machine.Reels.ToDictionary(reel => reel, reel => reel.Elements);
        string Show(params int[] symbols)
        {
            (jackpot, heard) = (null, "");
            // Zip pairs reels and symbols in order and stops at the shorter, so a call passes one
            // symbol for each reel that is left. With a single kind of element on it, a reel can
            // stop at nothing else.
            foreach (var (reel, symbol) in Machine.Reels.Zip(symbols))
                reel.Elements = [.. strips[reel].Where(element => element.ElementId == symbol)];
            Spin();
            _game.Until(() => heard.Length > 0, seconds: 15);
            return heard;
        }

        Assert.Equal("2 jingle 2,2,2", Show(Sevens, Sevens, Sevens));
        Assert.Equal("- jingle 1,1,3", Show(Paw, Paw, Cherry));
        Assert.Equal("- jingle 0,3,0", Show(Plum, Cherry, Plum));
        // The last two reels match each other but not the first, so there is no jingle, while a
        // match in either the second or the third place was enough above.
        Assert.Equal("- quiet 3,1,1", Show(Cherry, Paw, Paw));

        // No reel has this id, so the call must leave all three in place. Removal goes by id and
        // not by position.
        Machine.RemoveReel(99);
        Assert.Equal(3, Machine.Reels.Count);
        Machine.RemoveReel(Machine.Reels[0].Id);
        Assert.Equal("0 jingle 0,0", Show(Plum, Plum));
        Assert.Equal("- quiet 0,3", Show(Plum, Cherry));
        Machine.RemoveReel(Machine.Reels[1].Id);
        // A lone reel matches itself, so its result is a jackpot whatever it shows.
        Assert.Equal("3 jingle 3", Show(Cherry));
    }

    [Fact]
    public void APawOnTheReelsShowsThePowBarAndASpinWithoutOneHidesIt()
    {
        // Waits a second and a half after the release, so that the bar's animation has reached its
        // state before the name is read.
        string Shown(List<int> symbols)
        {
            _level.Release(symbols);
            _game.Seconds(1.5f);
            return Boss.powHandler.anim.StateName();
        }

        // The rows run in order in one game, so each starts from the bar as the last one left it:
        // shown, hidden, shown again and hidden.
        Assert.Equal(["Shown", "Hidden", "Shown", "Hidden"], ((List<int>[])[[Plum, Paw, Sevens], [Plum, Plum, Sevens], [Paw, Paw, Paw], [Cherry]]).Select(Shown));
    }

    [Fact]
    public void HeartsAndClocksFallOnlyInTheBattle()
    {
        Assert.Equal((true, true), (Boss.CanPrincessHelp(), Boss.CanChronihornHelp()));
        _level.InBossBattleState = false;
        Assert.Equal((false, false), (Boss.CanPrincessHelp(), Boss.CanChronihornHelp()));
    }

    [Fact]
    public void TheUprightLasersPlayAllSixPatternsButNoneWhileHeldUp()
    {
        // Equal and short delays bring the patterns quickly, so that all six can turn up within
        // the limit of 240 seconds.
        var lasers = _level.VerticalLasers;
        (lasers.MinAttackDelay, lasers.MaxAttackDelay) = (0.1f, 0.1f);
        var patterns = lasers.GetInChildren<Animator>(includeInactive: true)!;
        var seen = new SortedSet<int>();
        _game.Until(() =>
        {
            // The variant is read only while the pattern's object is active, so a value left over
            // between attacks isn't counted.
            if (patterns.Owner.ActiveSelf)
                seen.Add(patterns.GetInt("AttackVariant"));
            return seen.Count >= 6;
        }, 240);
        Assert.Equal([1, 2, 3, 4, 5, 6], seen);

        // Pausing starts from a moment without a pattern. The 180 frames after it are three
        // seconds, thirty times the delay, and none may appear until Resume.
        _game.Until(() => !patterns.Owner.ActiveSelf);
        lasers.Pause();
        for (var frame = 0; frame < 180; frame++)
        {
            _game.Frames();
            Assert.False(patterns.Owner.ActiveSelf);
        }

        lasers.Resume();
        _game.Until(() => patterns.Owner.ActiveSelf, 2);
    }

    [Fact]
    public void TheFallingBeamsGoWhenTheLeverIsUsedAndForGoodWithTheCherubs()
    {
        var lasers = _level.HorizontalLasers;
        (lasers.MinAttackDelay, lasers.MaxAttackDelay) = (0.3f, 0.3f);
        int Falling() => lasers.GetAllInChildren<SlotMashineHorizontalLaser>().Count(beam => beam.IsRunning);
        // Resetting the lever lets the beams fall, and using it below must clear them within two
        // seconds.
        _level.buttonTrigger.Reset();
        _game.Seconds(1);
        Assert.True(Falling() >= 2);

        _level.buttonTrigger.SetTrigerActive();
        _game.Seconds(2);
        Assert.Equal(0, Falling());

        // With both cherubs dead, neither the reset that started the beams before nor a plain
        // Resume may bring one back.
        KillBothCherubs();
        _level.buttonTrigger.Reset();
        lasers.Resume();
        _game.Seconds(3);
        Assert.Equal(0, Falling());
    }

    // The table takes the place of the way that led to the lever, and of the level's start with it.
    [Fact]
    public void TheBattleKeepsTheCatOnTheTable()
    {
        var lever = _level.buttonTrigger.Transform.Position.XY;
        Assert.Equal(lever, PlayerHands.Cat);
        // Damage has to be let through first, so that the kill takes effect. Three seconds later
        // the cat must be back at the lever and not at the start of the level.
        Core.Instance.PlayerController.IgnoreDamage = false;
        Core.Instance.PlayerController.KillPlayer(null, false);
        _game.Seconds(3);
        Assert.Equal(lever, PlayerHands.Cat);
    }

    // The first reel starts to settle a tenth of a second after the machine is told to stop. Time runs ten times
    // faster, so that enough spins are drawn to show both ends of each range, to a frame of a sixth of a second.
    [Fact]
    public void ALaterSpinStopsFiveToElevenSecondsInAndTheLeverComesBackEightToSeventeen()
    {
        var drum = Machine.Reels[0].Require<SpriteRenderer>().Material!;
        Time.Scale = 10;
        _game.Frames();
        const float Frame = 10 / 60f;
        List<(float Stop, float Lever)> spins = [];
        for (var spin = 0; spin < 40; spin++)
        {
            // Marks the lever as used, so that the moment it stops being active can be timed
            // below.
            _level.buttonTrigger.SetTrigerActive();
            _level.StartSpin();
            var start = Time.Now;
            float? stop = null, lever = null;
            // The limit is in unscaled seconds: 3 of them are 30 of game time, enough for a lever
            // that takes 17.
            _game.Until(() =>
            {
                // The first moment is kept, and the tenth of a second before settling is taken
                // off: a drum that leaves its spin at 7.1 was told to stop at 7.
                stop ??= drum.GetFloat("_AutoSpin") == 0 ? Time.Now - start - 0.1f : null;
                lever ??= _level.buttonTrigger.isActive ? null : Time.Now - start;
                return stop is not null && lever is not null;
            }, 3);
            spins.Add((stop!.Value, lever!.Value));
        }

        var (stops, levers) = (spins.Select(spin => spin.Stop).ToList(), spins.Select(spin => spin.Lever).ToList());
        // The timings and the frame allowance hold only if nothing in the spins has changed the
        // time scale.
        Assert.Equal(10, Time.Scale);
        Assert.All(stops, stop => Assert.InRange(stop, 5 - Frame, 11 + Frame));
        Assert.All(levers, lever => Assert.InRange(lever, 8 - Frame, 17 + Frame));
        // Staying in range isn't enough, since a fixed delay would do that too. Some draw must
        // come within a second of each end, less a frame; a failure prints the draws.
        Assert.True(stops.Min() < 6 - Frame && stops.Max() > 10 + Frame, string.Join(' ', stops));
        Assert.True(levers.Min() < 9 - Frame && levers.Max() > 16 + Frame, string.Join(' ', levers));
    }

    // The lever may be armed again before the last spin has been stopped.
    [Fact]
    public void ASpinStartedOverAnotherIsStoppedAndPaidOutOnce()
    {
        var results = 0;
        Machine.OnReelsFinished += _ => results++;
        _level.StartSpin();
        _game.Seconds(0.5f);
        _level.StartSpin();
        // A stop comes at most 11 seconds after its start, so by now a second payout would have
        // shown.
        _game.Seconds(25);
        Assert.Equal(1, results);
    }

    [Fact]
    public void AStrikeWaitsUntilACherubsDeathHasBeenTalkedOver()
    {
        var core = Core.Instance;
        core.Saves.SavesData.Helpers.UnlockedHelpers.Add(HelpersManager.HelpersIds.Icarus);
        (core.PlayerController.IgnoreDamage, core.PlayerController.Lifes) = (false, 3);
        // No frame passes between the cat's death and the cherub's, so the strike and the death
        // dialogue compete for the same moment.
        core.PlayerController.KillPlayer(null, false);
        Kill(0);
        _game.TalkThrough(answer: 1);
        _game.Seconds(5);
        // Nothing may be left open, and the level must be running again with the pause key
        // allowed.
        Assert.False(_level.InCutScene || PlayerHands.InDialogue);
        Assert.True(core.GC is { LevelStarted: true, canPause: true });
    }

    [Fact]
    public void LosingTheLastTurningReelStillPaysOutAndAJackpotWaitsForTheDialogue()
    {
        // With paws alone on every reel, whatever stops is a match, so the payout is a paw
        // jackpot.
        Machine.Reels.ForEach(reel => reel.Elements.RemoveAll(symbol => symbol.ElementId != Paw));
        Spin();
        _game.Until(() => Machine.Reels.Count(reel => reel.IsStoped()) == 2);

        // Two reels have stopped, so this death takes the one still turning. The two paws left
        // must pay out without it.
        Kill(1);
        Assert.Equal([Paw, Paw], Machine.EndReelValues);
        // The dialogue is left open on purpose: for eight seconds neither the level nor the paw
        // attack may start. Once it is talked through, the attack has six seconds to begin.
        _game.Seconds(8);
        Assert.False(Core.Instance.GC.LevelStarted || Boss.pows.InPawAttack());

        _game.TalkThrough();
        _game.Until(Boss.pows.InPawAttack, seconds: 6);
        _game.Seconds(20);
        Assert.True(Core.Instance.GC is { LevelStarted: true, canPause: true });
    }

    /// <summary>
    /// Half a second falls within the two seconds in which the paws rise, and three seconds falls
    /// after it, when the lasers are at work.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(3)]
    public void ACherubsDeathEndsThePawsAndKeepsThePauseKey(float secondsIntoAttack)
    {
        for (var i = 0; i < Boss.startAttackPickUpPows; i++)
            _level.PickUpAttackTrigger();
        _game.Seconds(secondsIntoAttack);
        Assert.False(Boss.CanIcarHelp());

        Kill(0);
        // The death dialogue isn't talked through, so for these four seconds the pause key must
        // stay off and the laser hidden.
        for (var frame = 0; frame < 240; frame++)
        {
            _game.Frames();
            Assert.False(Core.Instance.GC.canPause || Boss.pows.l_paw.lasers[0].ActiveSelf);
        }

        Assert.False(Boss.pows.InPawAttack());
    }

    // Five of eight on the bar drain at a tenth a second after two seconds of rising; a pick-up then adds two more.
    [Fact]
    public void TheFifthPickUpRaisesThePawsAndLaterOnesLengthenTheirAttack()
    {
        List<float> lengths = [];
        foreach (var extra in (int[])[0, 2])
        {
            for (var pickUp = 0; pickUp < 4; pickUp++)
                _level.PickUpAttackTrigger();
            _game.Frames();
            Assert.False(Boss.pows.InPawAttack());

            _level.PickUpAttackTrigger();
            var start = Time.Now;
            Assert.True(Boss.pows.InPawAttack());
            // Three seconds put the extra pick-ups past the rise, into the time when the bar
            // drains.
            _game.Seconds(3);
            for (var pickUp = 0; pickUp < extra; pickUp++)
                _level.PickUpAttackTrigger();
            _game.Until(() => !Boss.pows.InPawAttack(), 20);
            lengths.Add(Time.Now - start);
        }

        // Five eighths is 0.625, which drains in 6.25 seconds; with the rise that makes 8.25. Two
        // more pick-ups at two seconds each make 12.25.
        Assert.Equal(8.25f, lengths[0], 0.2f);
        Assert.Equal(12.25f, lengths[1], 0.2f);
    }

    [Fact]
    public void ThePawsAimBeyondAHighCatAndTheirLasersTakeThreeAFrame()
    {
        var paws = Boss.pows;
        var foot = paws.Transform.Position.XY;
        (float X, float Above, float Beyond)[] table = [(0, 10, 0), (0, 17, 8), (0, 24, 16), (0, 30, 16), (18, 24, 8)];
        // Rebuilds each row with the measured distance from cat to target. X is a place in the
        // world, while Above counts from the paws' own height: a cat 17 above them is overshot by
        // 8, and one at 24 by 16, but by 8 again when X is 18.
        Assert.Equal(table, table.Select(row =>
        {
            var cat = new Vector2(row.X, foot.Y + row.Above);
            return (row.X, row.Above, MathF.Round(Vector2.Distance(paws.TargetFor(cat), cat), 3));
        }));

        var cherub = _level.cherubs[0];
        for (var i = 0; i < Boss.startAttackPickUpPows; i++)
            _level.PickUpAttackTrigger();
        _game.Until(paws.InPawAttack);
        _game.Seconds(2);
        // Where the cat must stand for the lasers to meet on the cherub.
        var (on, cat) = (cherub.Transform.Position.XY, cherub.Transform.Position.XY);
        // Moves the cat by the miss, over and over: if the target lies 8 beyond the cherub, the
        // cat goes back by 8 and the aim is taken anew, until both agree.
        for (var step = 0; step < 30; step++)
            cat -= paws.TargetFor(cat) - on;
        _game.DragThrough(cat);
        _game.Frames(2);
        var before = cherub.TotalHP;
        // Ten frames at three points each make the 30 expected below.
        _game.Frames(10);
        Assert.Equal(before - 30, cherub.TotalHP);
    }

    [Fact]
    public void ACherubOfFourHundredDiesAtItsHundredAndThirtyFourthLaserHitAndTakesItsOwnReel()
    {
        var lastBars = 0;
        var (right, left) = (_level.cherubs.Single(cherub => cherub.Side == CherubScript.CherubSide.Right),
            _level.cherubs.Single(cherub => cherub.Side == CherubScript.CherubSide.Left));
        right.OnLastBar += () => lastBars++;
        left.OnLastBar += () => lastBars++;
        var results = 0;
        Machine.OnReelsFinished += _ => results++;
        Assert.False(Machine.IsSpinning);
        (right.DefaultHP, right.TotalHP) = (400, 400);
        var bar = Stage.FindAll<CherubHealthBarHandler>().Single(bar => bar.Cherub == right);
        Assert.Equal(1, bar.group.Alpha);
        // 133 hits of 3 take 399 of the 400 points, so one point is left and the bar shows 1/400.
        for (var hit = 0; hit < 133; hit++)
            _level.AttackCherub(right, 3);
        Assert.Equal((1, false, 1 / 400f), (right.TotalHP, right.IsDeath(), bar.barSlider.FillAmount));
        // Three points are taken from the one that is left, and the total must stop at 0 rather
        // than go below it.
        _level.AttackCherub(right, 3);
        Assert.Equal((0, true, 0), (right.TotalHP, right.IsDeath(), bar.group.Alpha));
        // The right cherub takes the reel with id 0, and the left one below takes id 1. The reel
        // must leave the machine's children as well as its list.
        Assert.Equal([1, 2], Machine.Reels.Select(reel => reel.Id));
        Assert.Equal(2, Machine.GetAllInChildren<SlotMashineReel>().Count);
        Assert.Equal(0, lastBars);

        _game.TalkThrough();
        _level.AttackCherub(left, left.TotalHP - 1);
        Assert.False(left.IsDeath());
        _level.AttackCherub(left, 1);
        Assert.Equal([2], Machine.Reels.Select(reel => reel.Id));
        // The last bar is announced once for the pair, at the second death, and losing reels while
        // the machine is at rest pays nothing out.
        Assert.Equal((1, 0), (lastBars, results));
    }

    [Fact]
    public void AStrikeLeavesTwentyPointsOfWhatItWouldKill()
    {
        var (hurt, fresh) = (_level.cherubs[0], _level.cherubs[1]);
        // Leaves 5 points. A strike of 10 percent would kill, so the cherub ends at 20, while the
        // fresh one just loses a tenth.
        hurt.Hurt(hurt.TotalHP - 5);
        Boss.ApplyDamage(new IcarDamage(10));
        Assert.Equal((20, fresh.DefaultHP * 9 / 10), (hurt.TotalHP, fresh.TotalHP));

        // With the cherubs gone, a strike goes to the boss's own health. The first of 50 percent
        // leaves half less one point, and the second would kill, so it stops at 20.
        KillBothCherubs();
        Boss.ApplyDamage(new IcarDamage(50));
        Assert.Equal(Boss.DefaultHp / 2 - 1, Boss.HealthController.CurrentHp);
        Boss.ApplyDamage(new IcarDamage(50));
        Assert.Equal(20, Boss.HealthController.CurrentHp);
    }

    [Fact]
    public void AStrikeOfExactlyWhatIsLeftStillLeavesTwenty()
    {
        var cherub = _level.cherubs[0];
        // Leaves exactly the tenth that the strike takes, the border case between surviving and
        // being killed.
        cherub.Hurt(cherub.TotalHP - cherub.DefaultHP / 10);
        Boss.ApplyDamage(new IcarDamage(10));
        Assert.Equal(20, cherub.TotalHP);

        KillBothCherubs();
        Boss.HealthController.CurrentHp = Boss.DefaultHp / 2;
        Boss.ApplyDamage(new IcarDamage(50));
        Assert.Equal(20, Boss.HealthController.CurrentHp);
    }

    [Fact]
    public void TheLastReelNeverStopsAndTheEndingRunsOnce()
    {
        var (core, kills, finishes) = (Core.Instance, 0, new List<bool>());
        _level.OnBossDie += () => kills++;
        // Notes at the moment of the finish whether the helper is already unlocked, so the
        // unlocking has to come before the event.
        core.EventsManager.OnWorldFinish += _ =>
            finishes.Add(core.Saves.SavesData.Helpers.IsHelperUnlocked(HelpersManager.HelpersIds.Jesus));
        _level.StartSpin();
        KillBothCherubs();
        // Longer than the 11 seconds in which a spin is told to stop, yet the last reel must still
        // be turning.
        _game.Seconds(18);
        Assert.True(Machine.IsSpinning);
        var bar = _level.HealthBarHandler.barSlider;
        Assert.Equal(1, bar.FillAmount);

        _level.AttackLastBar(true, (int)Boss.DefaultHp / 4);
        Assert.Equal(0.75f, bar.FillAmount, 0.01f);
        // Three quarters were left, so this overshoots: the bar is empty, but the kill isn't
        // announced yet.
        _level.AttackLastBar(true, (int)Boss.DefaultHp);
        Assert.Equal((0, 0f), (kills, bar.FillAmount));
        // Two more hits and a strike land on an empty bar, and still one kill and one finish may
        // follow.
        _level.AttackLastBar(true, 3);
        _level.AttackLastBar(true, 3);
        Boss.ApplyDamage(new IcarDamage(30));
        _game.TalkThrough();
        _game.Seconds(3);
        Assert.Equal(1, kills);
        Assert.Equal([true], finishes);
    }

    /// <summary>
    /// Asks for the stop in the same frame as the start. The reels settle over the time that the
    /// caller then lets run.
    /// </summary>
    private void Spin()
    {
        Machine.StartReels();
        Machine.StopReels();
    }

    /// <summary>
    /// Deals a cherub's full default health in one blow and leaves the death dialogue open, so the
    /// caller decides when to talk it through.
    /// </summary>
    private void Kill(int cherub) => _level.AttackCherub(_level.cherubs[cherub], _level.cherubs[cherub].DefaultHP);

    private void KillBothCherubs()
    {
        foreach (var cherub in (int[])[0, 1])
        {
            Kill(cherub);
            _game.TalkThrough();
        }
    }
}
