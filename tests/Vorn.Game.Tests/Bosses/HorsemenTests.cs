/*
 * Checks the horsemen's level in a headless game: the tiles that drop, the riders who charge, and
 * the crystal whose fire changes as riders fall. The constructor gives each test its own game, and
 * many tests first call StartBattle. They then either call the level's methods directly or let
 * game time pass, and read the outcome from the arena, the rider list and the turrets' two pattern
 * lists.
 */
using Vorn.Bosses.Riders;
using Vorn.Tools;

namespace Vorn.Game.Tests.Bosses;

public sealed class HorsemenTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().Begin("OTHERWORLD-BOSS");
    private readonly HorsemenHandler _level;

    /// <summary>
    /// The level is fetched here because a field initialiser cannot read another instance field.
    /// </summary>
    public HorsemenTests()
    {
        _level = _game.Arena<HorsemenHandler>();
    }

    /// <summary>
    /// Judges a tile by the state it shows rather than by LoweredIds, so tests let four seconds
    /// pass after a lowering before they read it. The ids come out ascending, as the expected
    /// arrays are written.
    /// </summary>
    private IEnumerable<int> Holes => Enumerable.Range(0, 24).Where(id => _level.arena.Tiles[id].StateName(0) == "Down");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyTheThirdCrystalArmsTheSafeTileWhichAloneStaysUp()
    {
        _level.RussveldtDialogComplete();
        _level.WessingtonDialogComplete();
        // After two of the three crystals the trigger still has no handler. The third visit
        // assigns one, which is why the call below can invoke it.
        Assert.Null(_level.firstPartEndTrigger.OnTriggerEnter);
        _level.JoffreysonDialogComplete();
        _level.firstPartEndTrigger.OnTriggerEnter!();
        _game.Seconds(4);
        Assert.Equal(Enumerable.Range(0, 24).Except([17]), Holes);
    }

    [Theory]
    [InlineData(0, new[] { 3, 9, 12, 18, 19, 23 })]
    [InlineData(1, new[] { 1, 6, 10, 16 })]
    [InlineData(2, new[] { 0, 2, 4, 5, 11, 13 })]
    public void EachSmallCrystalTakesItsOwnTilesAway(int crystal, int[] tiles)
    {
        // The position in this array ties a data row to its crystal: row 1 visits Joffreyson's and
        // expects four tiles gone.
        Action[] visits = [_level.WessingtonDialogComplete, _level.JoffreysonDialogComplete, _level.RussveldtDialogComplete];
        visits[crystal]();
        _game.Seconds(4);
        Assert.Equal(tiles, Holes);
    }

    [Fact]
    public void TheBattleLowersOnlyTheFifteenGroupsOfEight()
    {
        int[][] groups =
        [
            [0, 2, 5, 6, 10, 13, 21, 23], [0, 1, 8, 9, 12, 16, 17, 20], [0, 2, 3, 5, 14, 18, 19, 22],
            [3, 4, 6, 7, 12, 15, 17, 20], [0, 3, 5, 6, 7, 14, 21, 22], [0, 2, 4, 5, 12, 15, 16, 20],
            [1, 2, 3, 4, 8, 13, 15, 21], [0, 5, 9, 12, 18, 19, 22, 23], [1, 9, 10, 14, 17, 18, 20, 23],
            [1, 2, 8, 9, 16, 18, 19, 21], [1, 7, 8, 10, 15, 18, 20, 23], [0, 5, 6, 9, 11, 13, 15, 16],
            [0, 1, 4, 5, 6, 13, 15, 16], [0, 1, 3, 6, 10, 15, 19, 23], [0, 3, 4, 13, 14, 18, 22, 23],
        ];
        StartBattle();
        var seen = new HashSet<string>();
        // Groups are drawn by chance, and 150 draws give each of the fifteen about ten turns.
        // Joining the sorted ids into a string makes repeated draws of one group count once, so a
        // missing group or an unknown one shows up in the comparison.
        for (var draw = 0; draw < 150; draw++)
        {
            _level.arena.ActivateTilesGroup();
            seen.Add(string.Join(",", _level.arena.LoweredIds.Order()));
        }

        Assert.Equal(groups.Select(group => string.Join(",", group)).Order(), seen.Order());
    }

    [Fact]
    public void TheHolesAreAlwaysTheEightOfTheLatestGroup()
    {
        StartBattle();
        for (var round = 0; round < 2; round++)
        {
            // The wait lets the tiles finish moving. In the second round it also shows that the
            // old holes close again, since otherwise more than eight could be open.
            _game.Seconds(4);
            Assert.Equal(8, Holes.Count());
            Assert.Equal(_level.arena.LoweredIds, Holes);
            _level.arena.ActivateTilesGroup();
        }
    }

    [Fact]
    public void ADrawOfTheGroupThatIsDownTakesItsNeighbourAndTheLastTakesTheOneBefore()
    {
        (int Drawn, int Current, int Next)[] table = [(0, 0, 1), (7, 7, 8), (14, 14, 13), (3, 0, 3), (14, 13, 14)];
        // The arguments are the group drawn, the group now down and the number of groups. A draw
        // of 3 while 0 is down stands; 7 while 7 is down moves on to 8; 14 is the last index, so
        // its repeat steps back to 13.
        Assert.Equal(table, table.Select(row => (row.Drawn, row.Current, HorsemenArenaHandler.NextGroup(row.Drawn, row.Current, 15))));
    }

    [Fact]
    public void AChargingRiderIsNotTurnedRoundAndADeadOneChangesThePatterns()
    {
        StartBattle();
        var riders = _level.runAttak.horsemens;
        _game.Until(() => riders.Exists(rider => rider.IsRushing));
        var charging = riders.Find(rider => rider.IsRushing)!;
        // Forced to false so that a turn made by the draws below would show. With four tracks,
        // forty draws should put the other rider on this one about ten times.
        charging.IsFliped = false;
        for (var draw = 0; draw < 40; draw++)
            _level.runAttak.StartRun(riders.Find(rider => rider != charging)!);
        Assert.False(charging.IsFliped);

        var guns = _level.runAttak.animHandler.turretsController;
        // A copy, so that the rider's death changes the live list and leaves this one as it was.
        var before = guns.topPressets.ToList();
        // Each heavy blow takes 100, so three bring a rider from 250 to -50.
        for (var hit = 0; hit < 3; hit++)
            charging.GetSerioslyDamage();
        Assert.DoesNotContain(charging, riders);
        Assert.Equal([before[0], .. before.Skip(2), guns.Spiral_Multi_Accel, guns.Spiral_4_Way], guns.topPressets);
    }

    [Fact]
    public void AfterEachTurnTheCrystalRestsASecondWindsUpHalfASecondAndFiresFromTheOtherListIfItHoldsAny()
    {
        StartBattle();
        var guns = ((HorsemenAnimationHandler)_level.bossBase!).turretsController;
        _game.Until(() => guns.currentShot is not null, 10);
        Assert.Contains(guns.currentShot, guns.topPressets);
        FeskShotCtrl[] patterns =
        [
            guns.Spiral_Multi_Accel, guns.Spiral_4_Way, guns.Spiral_Multi_Double, guns.Spiral_Multi_Accel_Turn_Switch,
            guns.Spiral_Mix, guns.Spread_7_Way_Lock_On, guns.Way_Random_Spread, guns.Homing,
        ];
        Assert.All(patterns.Concat(guns.topPressets).Concat(guns.centrPressets), pattern => Assert.True(pattern.Owner.ActiveInHierarchy));
        // The first row ends a top turn and expects a centre pattern; the second ends that centre
        // turn and expects a top one. The rows therefore depend on their order.
        foreach (var (stop, next) in new (Action, List<FeskShotCtrl>)[] { (guns.StopFireTop, guns.centrPressets), (guns.StopFireCenter, guns.topPressets) })
        {
            var fired = guns.currentShot!;
            stop();
            Assert.False(fired.shooting);
            var waited = 0f;
            // The right-hand side is there to add up time: the sum cannot fall below zero, so it
            // never ends the wait. The finished pattern stays in currentShot through the rest and
            // the wind-up, and the change of that value stops the count at about 1.5 seconds.
            _game.Until(() => guns.currentShot != fired || (waited += Time.Delta) < 0, 3);

            Assert.InRange(waited, 1.49f, 1.54f);
            Assert.Contains(guns.currentShot, next);
            Assert.True(guns.currentShot!.shooting);
        }

        // With the centre list empty, the end of a top turn finds nothing to fire. The 1.6 seconds
        // run just past the 1.5 that a change takes.
        guns.centrPressets.Clear();
        guns.StopFireTop();
        _game.Seconds(1.6f);
        Assert.Null(guns.currentShot);
    }

    [Fact]
    public void EachRiderWhoFallsChangesBothListsByHisOwnRowAndAMissingPatternIsSkipped()
    {
        var guns = ((HorsemenAnimationHandler)_level.bossBase!).turretsController;
        var (top, centre) = (guns.topPressets.ToList(), guns.centrPressets.ToList());
        var (accel, fourWay, twice, lockOn, spread) =
            (guns.Spiral_Multi_Accel, guns.Spiral_4_Way, guns.Spiral_Multi_Double, guns.Spread_7_Way_Lock_On, guns.Way_Random_Spread);
        // The rows are for three, two and one riders left, and each builds on the one before. The
        // top list loses its second entry, then its first, then nothing; the centre list loses
        // nothing, then one entry from its front, then another. New patterns go on the end.
        List<(List<FeskShotCtrl> Top, List<FeskShotCtrl> Centre)> rows =
        [
            ([top[0], .. top.Skip(2), accel, fourWay], [.. centre, lockOn]),
            ([.. top.Skip(2), accel, fourWay, twice], [.. centre.Skip(1), lockOn, spread]),
            ([.. top.Skip(2), accel, fourWay, twice, guns.Spiral_Multi_Accel_Turn_Switch, guns.Spiral_Mix],
                [.. centre.Skip(2), lockOn, spread, guns.Homing]),
        ];
        foreach (var (left, row) in rows.Index().Select(pair => (3 - pair.Index, pair.Item)))
        {
            guns.AddAttakPresets(left);
            Assert.Equal(row.Top, guns.topPressets);
            Assert.Equal(row.Centre, guns.centrPressets);
        }

        // With no rider left the call leaves both lists alone.
        guns.AddAttakPresets(0);
        Assert.Equal(rows[^1].Top, guns.topPressets);
        Assert.Equal(rows[^1].Centre, guns.centrPressets);
        // On empty lists there is nothing to remove, so the call for two riders adds its one
        // pattern to each and does not fail.
        guns.topPressets.Clear();
        guns.centrPressets.Clear();
        guns.AddAttakPresets(2);
        Assert.Equal([twice], guns.topPressets);
        Assert.Equal([spread], guns.centrPressets);
    }

    [Fact]
    public void TheCrystalHangsStillWhileAPictureLeavesIt()
    {
        StartBattle();
        var crystal = (HorsemenAnimationHandler)_level.bossBase!;
        _game.Seconds(8);
        var painter = crystal.GetAllInChildren<FeskPaintShot>(includeInactive: true).Single();
        // An object counts as active in the hierarchy only if its ancestors are active too, so the
        // loop climbs and switches on parents until the painter shows.
        for (var shown = painter.Owner; !shown.ActiveInHierarchy; shown = shown.Parent!)
            shown.SetActive(true);
        // Gives the crystal somewhere to go. Without a distant cursor it might hang still for lack
        // of a target, and the test would prove nothing.
        Core.Instance.PlayerController.mouseDrag.cursorPosition = new Vector3(12, 0, 0);

        painter.Shot();
        // Positions are kept in a set, so a single entry at the end means that the crystal was in
        // the same place in every frame of the shot.
        HashSet<Vector3> held = [];
        _game.Until(() =>
        {
            if (painter.shooting)
                held.Add(crystal.Transform.Position);
            return !painter.shooting;
        });
        var hanging = Assert.Single(held);

        _game.Seconds(0.5f);
        Assert.True(crystal.Transform.Position.X > hanging.X + 1);
    }

    [Fact]
    public void TheCrystalFiresSixSecondsAfterItRisesAndHangsNoFartherOutThanFifteen()
    {
        StartBattle();
        var crystal = (HorsemenAnimationHandler)_level.bossBase!;
        var waited = 0f;
        // Adds up the length of each frame to measure game time. The cap of ten seconds ends the
        // loop if the crystal does not fire, and the range below then fails.
        while (crystal.turretsController.currentShot is null && waited < 10)
        {
            _game.Frames(1);
            waited += Time.Delta;
        }

        Assert.InRange(waited, 5.95f, 6.05f);

        // At 40 the cursor is far beyond the limit, so it is the limit of 15 that holds the
        // crystal and not the cursor.
        Core.Instance.PlayerController.mouseDrag.cursorPosition = new Vector3(40, 0, 0);
        _game.Seconds(10);
        Assert.InRange(crystal.Transform.Position.X, 14.9f, 15);
    }

    [Fact]
    public void ASecondAppearanceOnlyFlashes()
    {
        StartBattle();
        var crystal = (HorsemenAnimationHandler)_level.bossBase!;
        var spin = SpinOfAFrame();

        // Half its speed in degrees each frame, however long the frame.
        Assert.Equal(crystal.rotateSpeed / 2, spin, 0.01f);
        Time.Scale = 0.5f;
        Assert.Equal(spin, SpinOfAFrame(), 0.01f);
        Time.Scale = 1;
        var holes = _level.arena.LoweredIds.ToList();
        // Calls the end of the appearance again by hand. If that set the spin or the tiles going a
        // second time, the angle per frame or the holes would change.
        crystal.OnAppearComplete();
        Assert.Equal(spin, SpinOfAFrame(), 0.01f);
        Assert.Equal(holes, _level.arena.LoweredIds);

        // The dot product of two unit quaternions is the cosine of half the angle between them,
        // hence the doubling. The absolute value treats a quaternion and its negative as the same
        // rotation, and the cap at 1 keeps a rounding error from making Acos return NaN.
        float SpinOfAFrame()
        {
            var before = crystal.crystal.LocalRotation;
            _game.Frames();
            var dot = Math.Abs(Quaternion.Dot(before, crystal.crystal.LocalRotation));
            return 2 * MathF.Acos(Math.Min(1, dot)) * 180 / MathF.PI;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARiderWhoJoinsAChargeTakesTheOtherEndOfItsTrack(bool chargesFromTheRight)
    {
        StartBattle();
        var riders = _level.runAttak.horsemens;
        _game.Until(() => riders.Exists(rider => rider.IsRushing));
        var charging = riders.Find(rider => rider.IsRushing)!;
        var joining = riders.Find(rider => rider != charging)!;
        // Leaves these two alone in the live list, so no third rider can decide which end the
        // joining one takes.
        riders.RemoveAll(rider => rider != charging && rider != joining);
        charging.IsFliped = chargesFromTheRight;
        for (var draw = 0; draw < 20; draw++)
        {
            _level.runAttak.StartRun(joining);
            Assert.Equal(chargesFromTheRight, charging.IsFliped);
            // On the charging rider's track the joining one takes the opposite flag; on another
            // track he is flipped. So with a charge from the right he is unflipped only where they
            // share a track, and with the other charge he is flipped wherever he lands.
            Assert.Equal(joining.trakID != charging.trakID || !chargesFromTheRight, joining.IsFliped);
        }
    }

    [Fact]
    public void OfTwoRidersWaitingOnATrackTheOneAlreadyThereIsMirrored()
    {
        StartBattle();
        var riders = _level.runAttak.horsemens;
        var (waiting, joining) = (riders[0], riders[1]);
        riders.RemoveAll(rider => rider != waiting && rider != joining);
        var met = 0;
        for (var draw = 0; draw < 20; draw++)
        {
            _level.runAttak.StartRun(joining);
            // The counter rises only when the tracks match, because && skips its right side
            // otherwise; the comparison with zero then always holds.
            if (joining.trakID == waiting.trakID && ++met > 0)
                Assert.Equal((true, false), (waiting.IsFliped, joining.IsFliped));
            // Cleared so that the next shared track has to mirror him anew.
            waiting.IsFliped = false;
        }

        // Without a shared track in the twenty draws, the check in the loop would not have run at
        // all.
        Assert.True(met > 0);
    }

    [Fact]
    public void ARiderOf250FallsToTheBlowThatLeavesHimNothing()
    {
        StartBattle();
        var (first, second, third) = (_level.runAttak.horsemens[0], _level.runAttak.horsemens[1], _level.runAttak.horsemens[2]);
        List<(int, bool)> left = [];
        // A plain blow takes 15. Sixteen leave 250 - 240 = 10 and the seventeenth leaves -5, which
        // switches the rider off; just these last two are recorded.
        for (var blow = 1; blow <= 17; blow++)
        {
            first.GetDamage();
            if (blow >= 16)
                left.Add((first.HP, first.Owner.ActiveSelf));
        }

        for (var blow = 1; blow <= 3; blow++)
        {
            second.GetSerioslyDamage();
            left.Add((second.HP, second.Owner.ActiveSelf));
        }

        // Ten plain blows and a heavy one add up to exactly 250, which shows that a rider at zero
        // has fallen too.
        for (var blow = 1; blow <= 10; blow++)
            third.GetDamage();
        third.GetSerioslyDamage();
        left.Add((third.HP, third.Owner.ActiveSelf));

        Assert.Equal([(10, true), (-5, false), (150, true), (50, true), (-50, false), (0, false)], left);
    }

    [Fact]
    public void EachRiderWaitsTwoToNineteenWholeSecondsBeforeHeChargesOnOneOfTheFourTracks()
    {
        StartBattle();
        var riders = _level.runAttak.horsemens;
        var waits = riders.Select(rider => (float)rider.timeToRun).ToList();
        var (charged, elapsed) = (new float[riders.Count], 0f);
        // The longest wait is nineteen seconds, so twenty cover the first charge of each rider.
        // One who did not charge would keep 0 and fail the range below.
        while (elapsed < 20)
        {
            _game.Frames();
            elapsed += Time.Delta;
            for (var i = 0; i < riders.Count; i++)
            {
                // Zero means not charged yet, so a later charge cannot overwrite the time of the
                // first.
                if (charged[i] == 0 && riders[i].IsRushing)
                    charged[i] = elapsed;
            }
        }

        // Waits count game time, which need not keep pace with the frames.
        Assert.All(waits.Zip(charged), pair => Assert.InRange(pair.Second, pair.First - 0.02f, pair.First + 0.04f));

        var (drawn, tracks) = (new HashSet<int>(), new HashSet<Vector3>());
        // Eighteen waits and four tracks are possible, so 200 draws leave little chance that one
        // of them goes unseen.
        for (var draw = 0; draw < 200; draw++)
        {
            _level.runAttak.StartRun(riders[0]);
            drawn.Add(riders[0].timeToRun);
            tracks.Add(riders[0].parent.LocalPosition);
        }

        // The second argument of Range is a count, so this runs from 2 to 19.
        Assert.Equal(Enumerable.Range(2, 18), drawn.Order());
        Assert.Equal([new(0, -9, -3), new(0, -6, -2), new(0, -3, -1), new(0, 0, 0)], tracks.OrderBy(track => track.Y));
    }

    [Fact]
    public void EveryRiderWhoLeavesChangesTheFireOnceWhetherSentAwayOrKilled()
    {
        StartBattle();
        // The copy keeps the rider who is sent away, whom the live list drops.
        var riders = _level.runAttak.horsemens.ToList();
        var guns = _level.runAttak.animHandler.turretsController;
        var (top, centre) = (guns.topPressets.ToList(), guns.centrPressets.ToList());
        _game.Tap(Key.Digit1);
        Assert.Equal(3, _level.runAttak.horsemens.Count);
        Assert.Equal([top[0], .. top.Skip(2), guns.Spiral_Multi_Accel, guns.Spiral_4_Way], guns.topPressets);
        Assert.Equal([.. centre, guns.Spread_7_Way_Lock_On], guns.centrPressets);

        // The one sent away still rides, and falls with the others.
        for (var hit = 0; hit < 17; hit++)
            _game.Tap(Key.D);
        _game.Tap(Key.Digit2);
        Assert.DoesNotContain(riders, rider => rider.Owner.ActiveSelf);
        // These are the lists for a single rider left, which the last fall does not alter. If the
        // rider sent away were counted again when he falls, entries would be missing or doubled.
        Assert.Equal(
            [.. top.Skip(2), guns.Spiral_Multi_Accel, guns.Spiral_4_Way, guns.Spiral_Multi_Double, guns.Spiral_Multi_Accel_Turn_Switch, guns.Spiral_Mix],
            guns.topPressets);
        Assert.Equal([.. centre.Skip(2), guns.Spread_7_Way_Lock_On, guns.Way_Random_Spread, guns.Homing], guns.centrPressets);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHoleAndAChargeEachKillButOnlyAfterTheirWarning(bool hole)
    {
        var cat = Core.Instance.PlayerController;
        cat.IgnoreDamage = false;
        _game.Seconds(3);
        var lives = cat.Lifes;
        if (hole)
        {
            _level.arena.MoveDownAll();
        }
        else
        {
            var rider = _level.runAttak.horsemens[0];
            rider.Owner.SetActive(true);
            // Puts the rider's track through the cat, so that his charge has to cross it.
            rider.parent.Position = cat.Position.WithX(0);
            rider.RushInTime();
        }

        // The first check falls within the warning, with no life lost after 2.5 seconds. By 4.5
        // seconds the hole or the rider has struck, and just one life is gone.
        _game.Seconds(2.5f);
        Assert.Equal(lives, cat.Lifes);
        _game.Seconds(2);
        Assert.Equal(lives - 1, cat.Lifes);
    }

    /// <summary>
    /// Switches the step and runs frames until the level reports the battle. Waits that a test
    /// measures are counted from the frame on which this returns.
    /// </summary>
    private void StartBattle()
    {
        _level.SwitchLevelStep((int)HorsemenHandler.Step.Battle);
        _game.Until(() => _level.InBossBattleState);
    }
}
