/*
 * Checks the lich's level in a headless game, from the bells of the maze to the skulls, hands and
 * paddle of the fight. EnterBattle takes the level over the lift into the fight by calling its
 * triggers directly. Quiet then stops the boss's routines and animators, so that a test can start
 * one attack alone and count what it does. Fired, Times and Whole turn raised triggers and passing
 * frames into times in seconds.
 */
using Vorn.Bosses.Lich;
using static Vorn.Bosses.Lich.LichAnimationHandler;
using Vorn.Tools;

namespace Vorn.Game.Tests.Bosses;

public sealed class LichTests : IDisposable
{
    // A run in which the fight shows every attack before it ends.
    private readonly HeadlessGame _game = new HeadlessGame(seed: 2).Begin("SHADOWWORLD-BOSS");
    private readonly LichHandler _level;

    public LichTests()
    {
        _level = _game.Arena<LichHandler>();
    }

    private LichAnimationHandler Lich => _level.Boss;

    private SkullPool Pool => _level.pool;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnOldFlightNeitherPoolsASkullTwiceNorCutsItsNextOneShort()
    {
        // The rain draws on the same pool, so it is stopped before the test takes a skull and
        // looks at the free list.
        Pool.StopRainOfSkull();
        var skull = Pool.TakeFree()!;
        // Without gravity or a push the skull hangs where it is, and time alone ends its flight.
        skull.rb.Gravity = 0;
        skull.Throw(Vector3.Zero, Vector2.Zero);
        _game.Seconds(20);
        Pool.ReturnToPool(skull);
        Pool.ReturnToPool(skull);
        // Given a value, Single counts how often that skull is in the list, whatever else the list
        // holds. The second return must not add it again.
        Assert.Single(Pool.freeObjectsList, skull);

        Pool.freeObjectsList.Remove(skull);
        skull.Throw(Vector3.Zero, Vector2.Zero);
        // A flight ends by itself between 29 and 31 seconds. The first began twenty seconds before
        // this one and would run out about ten seconds into it, so a skull still flying at 29
        // shows that the old timer no longer counts.
        _game.Seconds(29);
        Assert.True(skull.IsRunning);
        _game.Seconds(2);
        Assert.Single(Pool.freeObjectsList, skull);
    }

    [Fact]
    public void ASkullStartsAtTheLauncherRestsInAPauseAndIsBattedBackForForty()
    {
        EnterBattle();
        // The launcher takes the head of the free list, so the skull has to be read before the
        // shot removes it.
        var skull = Pool.freeObjectsList[0];
        Lich.lichTurrets.StartOnceSkullShot();
        Assert.Equal(Lich.lichTurrets.Transform.Position, skull.Transform.Position);

        _game.Tap(Key.Escape);
        _game.Seconds(0.5f);
        var paused = skull.Transform.Position;
        _game.Seconds(1);
        Assert.Equal(paused, skull.Transform.Position);
        _game.Tap(Key.Escape);
        _game.Until(() => !LevelPause.IsOn);
        _game.Frames(2);

        // One unit above the paddle and falling at 10, the skull meets it almost at once. It
        // leaves upward at about 15, and the end of that flight costs the lich 40 health.
        skull.Transform.Position = _level.planshet.Transform.Position + Vector3.UnitY;
        skull.rb.Velocity = new Vector2(0.2f, -10);
        _game.Until(() => skull.IsBatted);
        Assert.Equal(15, skull.rb.Velocity.Y, 0.3f);
        _game.Until(() => !skull.IsRunning);
        Assert.Equal(Lich.DefaultHp - 40, Lich.HealthController.CurrentHp);
    }

    [Fact]
    public void ASkullKillsTheCatUnlessItWasBattedAndOncePutAwayItKillsAgain()
    {
        EnterBattle();
        Quiet();
        var cat = Core.Instance.PlayerController;
        cat.IgnoreDamage = false;
        var deaths = 0;
        cat.OnDeathAction += (_, _) => deaths++;
        var skull = Pool.TakeFree()!;
        skull.Throw(_level.planshet.Transform.Position + Vector3.UnitY, Vector2.Zero);
        skull.rb.Velocity = new Vector2(0, -10);
        _game.Until(() => skull.IsBatted);

        // It rises into the cat from below, where the paddle is not.
        List<int> seen = [];
        // The first pass throws the batted skull again as it is, and it goes through the cat
        // without harm. The second calls PutAway first, which ends the batted state, and the same
        // throw kills. The running count therefore reads 0, then 1.
        foreach (var putAway in (bool[])[false, true])
        {
            if (putAway)
                skull.PutAway();
            skull.Throw(cat.player_collider.Transform.Position - 1.5f * Vector3.UnitY, Vector2.Zero);
            skull.rb.Velocity = new Vector2(0, 5);
            _game.Frames(30);
            seen.Add(deaths);
        }

        Assert.Equal([0, 1], seen);
    }

    [Fact]
    public void TheAttacksGoOnAfterABrokenVolleyAndWithNoHealthLeft()
    {
        EnterBattle();
        // Stops his own chain, so that the volley broken below is the one started here.
        Lich.Routines.StopAll();
        Lich.StartSkullSpawn();
        _game.Until(() => Lich.lichTurrets.IsInVolley);
        // One point more than his full health. The blow breaks off the volley at once, and health
        // stops at 0 and does not go to -1.
        Lich.ApplyDamage(new DefaultBossDamage(Lich.DefaultHp + 1));
        Assert.False(Lich.lichTurrets.IsInVolley);
        Assert.Equal(0, Lich.HealthController.CurrentHp);

        // Bullets in the air six seconds later show that another attack has begun, although his
        // health is gone.
        _game.Seconds(6);
        Assert.NotEmpty(Physics2D.Colliders(LayerMask.Of("Bullet")));
    }

    [Fact]
    public void HeCastsOneThingAtATimeAndNothingIsLeftToComeWhenTheNextAttackBegins()
    {
        EnterBattle();
        var hands = Lich.hands;
        var seen = new HashSet<string>();
        // These have to appear before the search ends. The plain circles of the hands are watched
        // too, but just for overlap with the others.
        string[] every = ["volley", "fire wall", "left lock-on", "right lock-on"];

        // Up to twenty minutes of the battle, until each of his attacks has been cast.
        for (var frame = 0; frame < 60 * 1200 && !seen.IsSupersetOf(every); frame++)
        {
            _game.Frames();
            // Lists whatever is running on this one frame; a second name in the list means that
            // two attacks overlap.
            var casts = new (string Name, bool IsOn)[]
            {
                ("left circle", hands.CircleLeft.shooting),
                ("right circle", hands.CircleRight.shooting),
                ("left lock-on", hands.Hole_Circle_LockOn_Left.shooting),
                ("right lock-on", hands.Hole_Circle_LockO_Right.shooting),
                ("volley", Lich.lichTurrets.IsInVolley),
                ("fire wall", Lich.fireWallAnim.StateName() == "Sweep"),
            }.Where(cast => cast.IsOn).Select(cast => cast.Name).ToList();
            Assert.True(casts.Count <= 1, $"{string.Join(" and ", casts)} at once, {frame / 60f:F1} s into the battle");
            seen.UnionWith(casts);
        }

        Assert.Superset(every.ToHashSet(), seen);
    }

    [Fact]
    public void TheSideDecidesTheHandAndNoAttackIsDrawnTwiceRunning()
    {
        EnterBattle();
        var hands = Lich.hands;
        (int Side, bool Left)[] table = [(1, true), (25, true), (26, false), (50, false)];
        // The trigger is cleared before each call, so a value above zero comes from that call.
        // Sides up to 25 use the left hand, and 26 already belongs to the right.
        Assert.Equal(table, table.Select(row =>
        {
            hands.leftHandAnim.ResetTrigger(AnimatorConstants.SHOOT_HASH);
            hands.CircleSideShoot(row.Side);
            return (row.Side, hands.leftHandAnim.GetFloat(AnimatorConstants.SHOOT_HASH) > 0);
        }));

        for (var draw = 0; draw < 40; draw++)
        {
            // Starting the skulls raises SPAWN and makes them the running attack. The trigger is
            // then cleared, so if it were up after the draw, the skulls would have been picked
            // twice in a row.
            Lich.StartSkullSpawn();
            Assert.Equal(1, hands.leftHandAnim.GetFloat(AnimatorConstants.SPAWN_HASH));
            hands.leftHandAnim.ResetTrigger(AnimatorConstants.SPAWN_HASH);
            Lich.GetRandomAttak();
            Assert.Equal(0, hands.leftHandAnim.GetFloat(AnimatorConstants.SPAWN_HASH));
        }

        // Whatever runs, the next is one of the other attacks from the fire wall to the taunt, and a repeat is drawn again.
        Quiet();
        List<int> drawn = [];
        // The number drawn is read from the log: the prefix is eight characters long, and the rest
        // of the line is parsed as the attack's number.
        _game.Runtime.Logged += (_, line) => drawn.AddRange(line.StartsWith("attakID ") ? [int.Parse(line[8..])] : []);
        foreach (var running in (Attack[])[Attack.Opening, Attack.FireWall, Attack.Skulls, Attack.Circles])
        {
            HashSet<int> picks = [];
            for (var draw = 0; draw < 40; draw++)
            {
                (Lich.currentAttakId, Lich.isLast) = (running, false);
                drawn.Clear();
                hands.leftHandAnim.ResetTrigger(AnimatorConstants.SPAWN_HASH);
                Lich.GetRandomAttak();
                // Stops the attack just picked before it can run on and draw another.
                Lich.Routines.StopAll();
                // One call may log several numbers. Those before the last must equal the running
                // attack, which is why they were drawn again; the last is the one accepted.
                Assert.All(drawn[..^1], again => Assert.Equal((int)running, again));
                picks.Add(drawn[^1]);

                // Three sends the skulls and four the circles of his hands.
                var spawns = hands.leftHandAnim.GetFloat(AnimatorConstants.SPAWN_HASH) > 0;
                Assert.Equal((drawn[^1] == 3, drawn[^1] == 4), (spawns, Lich.isLast));
            }

            Assert.Equal(new[] { 2, 3, 4, 5 }.Except([(int)running]), picks.Order());
        }
    }

    [Fact]
    public void HisBreathersAndHisHandsWaitWithinTheirBoundsAndTheFireWallBurnsTwentyFiveSeconds()
    {
        EnterBattle();
        Quiet();
        var hands = Lich.hands;
        // Tells whether one of the patterns has been switched on since the last look, and switches
        // it off so that the next cast shows as well. Two that light up on the same frame count as
        // one.
        bool Lit(params FeskShotCtrl[] patterns)
        {
            var lit = patterns.Where(pattern => pattern.Owner.ActiveSelf).ToList();
            lit.ForEach(pattern => pattern.Owner.SetActive(false));
            return lit.Count > 0;
        }

        bool Circle() => Lit(hands.CircleLeft, hands.CircleRight);

        // Many waits at once, each ending on its own frame. A spawning circle comes half a second to two seconds on.
        for (var i = 0; i < 40; i++)
            hands.StartSpawnCircle();
        // Forty separate waits spread over the whole span, so the earliest should fall close to
        // half a second and the latest close to two.
        var spawned = Times(2.5f, Circle)[0];
        Assert.InRange(spawned.Min(), 0.5f, 0.6f);
        Assert.InRange(spawned.Max(), 1.9f, 2.02f);

        // A hand casts after three to seven whole seconds.
        for (var i = 0; i < 20; i++)
        {
            hands.StartAttakCircle();
            hands.StartAttakHoleCircle();
        }

        // Eight seconds outlast the longest wait of seven. The two kinds of circle are watched
        // apart, so each has to show all five lengths by itself.
        var casts = Times(8, Circle, () => Lit(hands.Hole_Circle_LockOn_Left, hands.Hole_Circle_LockO_Right));
        Assert.All(casts, cast => Assert.Equal([3, 4, 5, 6, 7], Whole(cast)));

        // Between repeats he takes two to six whole seconds.
        for (var i = 0; i < 40; i++)
        {
            (Lich.firstAttakCount, Lich.isLast) = (5, false);
            // A call uses up one repeat, so the count is put back to five each time. With a count
            // of one the routine would move on to another attack instead of waiting for its next
            // cast.
            Lich.StartHandCircleAttak();
        }

        Assert.Equal([2, 3, 4, 5, 6], Whole(Times(7, () => Fired(Lich.animator, AnimatorConstants.SPAWN_HASH))[0]));

        Quiet();
        // Zeroed so that the next attack gives itself away: the fire wall leaves the count alone,
        // and what follows it sets the count.
        Lich.firstAttakCount = 0;
        Lich.StartFire();
        _game.Seconds(24.9f);
        Assert.Equal(0, Lich.firstAttakCount);
        _game.Seconds(0.2f);
        Assert.NotEqual(0, Lich.firstAttakCount);
    }

    [Fact]
    public void AFlurrysNextCircleWaitsUntilEveryCircleOfTheHandsHasFired()
    {
        EnterBattle();
        var hands = Lich.hands;
        foreach (var circle in (FeskShotCtrl[])[hands.CircleLeft, hands.CircleRight, hands.Hole_Circle_LockOn_Left, hands.Hole_Circle_LockO_Right])
        {
            Quiet();
            Lich.isLast = true;
            Lich.SkullsAndCircleAttack();
            var repeatsLeft = Lich.firstAttakCount;
            circle.Owner.SetActive(true);
            circle.StartShotRoutine();
            _game.Until(() => circle.shooting);
            // Reports the cast as the hand's clip would. The report comes while the circle is
            // still firing, so the next repeat has to hold back.
            Lich.OnHandShot();

            List<bool> waited = [];
            while (circle.shooting)
            {
                _game.Frames();
                waited.Add(Lich.firstAttakCount == repeatsLeft);
            }

            _game.Frames(2);
            // The last entry was taken on the frame in which the circle stopped, when the count
            // may already have dropped, so it is left out.
            Assert.All(waited[..^1], Assert.True);
            Assert.Equal(repeatsLeft - 1, Lich.firstAttakCount);
            circle.StopShotRoutine();
        }
    }

    [Fact]
    public void EachCircleAttackRepeatsOnceLessThanItsCountOfEightToTwelveAndThenMovesOn()
    {
        EnterBattle();
        Quiet();
        HashSet<int> circles = [], holes = [];
        for (var draw = 0; draw < 60; draw++)
        {
            Lich.isLast = false;
            Lich.SkullsAndCircleAttack();
            Lich.CircleHoleAttak();
            // Stopped at once, so that the counts still show what was drawn, less the first
            // repeat.
            Lich.Routines.StopAll();

            // Each attack takes its first repeat at once.
            circles.Add(Lich.firstAttakCount + 1);
            holes.Add(Lich.foursAttakCount + 1);
        }

        Assert.Equal([8, 9, 10, 11, 12], circles.Order());
        Assert.Equal([8, 9, 10, 11, 12], holes.Order());

        // The hands' clips are stopped, so the test ends each cast as the clip would.
        var hands = Lich.hands;
        var draws = 0;
        _game.Runtime.Logged += (_, line) => draws += line.StartsWith("attakID ") ? 1 : 0;
        // Counts the casts until isOver holds. Each lit pattern is switched off and reported
        // through OnHandShot, which lets the attack go on to its next repeat; without the report
        // it would keep waiting.
        int Casts(FeskShotCtrl left, FeskShotCtrl right, Func<bool> isOver)
        {
            var casts = 0;
            _game.Until(() =>
            {
                foreach (var pattern in (FeskShotCtrl[])[left, right])
                {
                    if (!pattern.Owner.ActiveSelf)
                        continue;
                    pattern.Owner.SetActive(false);
                    casts++;
                    Lich.OnHandShot();
                }

                return isOver();
            }, 60);
            return casts;
        }

        (int Count, int Casts)[] table = [(1, 0), (3, 2)];
        // A count of 1 goes straight to the next draw without a cast, and a count of 3 casts twice
        // before it.
        Assert.Equal(table, table.Select(row =>
        {
            Quiet();
            (Lich.firstAttakCount, Lich.isLast, draws) = (row.Count, false, 0);
            Lich.StartHandCircleAttak();
            return (row.Count, Casts(hands.CircleLeft, hands.CircleRight, () => draws > 0));
        }));

        // The lock-on circles lead to the circle attack.
        Assert.Equal(table, table.Select(row =>
        {
            Quiet();
            (Lich.foursAttakCount, Lich.firstAttakCount) = (row.Count, 0);
            Lich.StartHandCircleHoleAttak();
            // The end shows in firstAttakCount, zeroed above, which the circle attack that follows
            // sets.
            return (row.Count, Casts(hands.Hole_Circle_LockOn_Left, hands.Hole_Circle_LockO_Right, () => Lich.firstAttakCount > 0));
        }));
    }

    [Fact]
    public void AVolleyThrowsSixToNineSkullsHalfASecondApartAndEndsHalfASecondAfterTheLast()
    {
        EnterBattle();
        Quiet();
        var turret = Lich.lichTurrets;

        // Up and forty degrees to either side, in turn.
        List<float> angles = [];
        for (var throwing = 0; throwing < 4; throwing++)
        {
            var skull = Pool.freeObjectsList[0];
            turret.StartOnceSkullShot();
            angles.Add(MathF.Round(skull.rb.Velocity.Angle));
        }

        // Straight up is 90 degrees, so forty to either side is 50 or 130, and 180 minus one gives
        // the other. The first throw may go to either side.
        Assert.Contains(angles[0], (float[])[50, 130]);
        Assert.Equal([angles[0], 180 - angles[0], angles[0], 180 - angles[0]], angles);
        turret.StopSkulls();

        List<(int Skulls, float Seconds)> volleys = [];
        for (var volley = 0; volley < 16; volley++)
        {
            var (frames, thrown, done, free) = (0, 0, false, Pool.freeObjectsList.Count);
            turret.OnComplete = () => done = true;
            turret.StartSkullMovement();
            while (!done)
            {
                // A shorter free list means that skulls were thrown, and Max ignores the rise when
                // an old one comes back. The count is taken before the frame runs, so a skull
                // thrown by the start of the volley itself is included.
                thrown += Math.Max(0, free - Pool.freeObjectsList.Count);
                free = Pool.freeObjectsList.Count;
                _game.Frames();
                frames++;
            }

            volleys.Add((thrown, frames / 60f));
        }

        Assert.Equal([6, 7, 8, 9], volleys.Select(volley => volley.Skulls).Distinct().Order());
        // Seven skulls take 3.5 seconds: six gaps between them and the half second after the last.
        Assert.All(volleys, volley => Assert.Equal(volley.Skulls * 0.5f, volley.Seconds, 0.05f));
    }

    [Fact]
    public void EachBellRingsOnceAndTheSecondOpensTheWayToTheLift()
    {
        var cat = Core.Instance.PlayerController;
        var start = cat.Position;
        // Takes the cat to the place and back to its start, with three frames at each so that the
        // trigger can notice it. The cat keeps its own Z.
        void Visit(Component place)
        {
            foreach (var at in (Vector3[])[place.Transform.Position.WithZ(start.Z), start])
            {
                cat.Position = at;
                cat.ResetPlayer(false);
                _game.Frames(3);
            }
        }

        Visit(_level.l_trigger);
        // Going to the same bell again must not pass for the second bell.
        Visit(_level.l_trigger);
        Assert.Equal(LichHandler.Step.Maze, _level.CurrentStep);
        Visit(_level.r_trigger);
        Assert.Equal(LichHandler.Step.Lift, _level.CurrentStep);
    }

    [Fact]
    public void ASkullBouncesOffTheSidesOfTheHallAtTheSameSpeed()
    {
        EnterBattle();
        Quiet();
        var side = Stage.FindObject("Side2")!.Transform.Position;
        // Takes the direction from the wall's own position, so the throw heads outward whichever
        // side the wall is on.
        var toward = MathF.Sign(side.X);
        var skull = Pool.TakeFree()!;
        skull.rb.Gravity = 0;
        // The throw is an impulse, so multiplying by the mass gives a speed of (5, 1) whatever the
        // skull weighs. From four units away it reaches the wall in under a second.
        skull.Throw(side.WithX(side.X - toward * 4), new Vector2(toward * 5, 1) * skull.rb.Mass);
        _game.Until(() => MathF.Sign(skull.rb.Velocity.X) != toward, 3);
        Assert.Equal(new Vector2(-toward * 5, 1), skull.rb.Velocity);
    }

    [Fact]
    public void TheRainKeepsFallingAcrossTwelveUnitsAndItsStopTakesEverySkullBack()
    {
        // The maze's start adds two batches of fifty.
        Assert.Equal(100, Pool.freeObjectsList.Count + Pool.usedObjectsList.Count);
        Pool.StopRainOfSkull();
        Assert.Empty(Pool.usedObjectsList);

        Pool.StartRainOfSkull();
        // The first skull falls with the call itself, before a frame has run.
        Assert.Single(Pool.usedObjectsList);
        List<Vector3> drops = [Pool.parent.InverseTransformPoint(Pool.usedObjectsList[0].Transform.Position)];
        var counts = new List<int>();
        for (var frame = 1; frame <= 180; frame++)
        {
            _game.Frames();
            // There is one drop for each skull seen so far, so Skip leaves the new ones. This
            // relies on skulls being added at the end and none going back during the three
            // seconds.
            foreach (var skull in Pool.usedObjectsList.Skip(drops.Count))
            {
                drops.Add(Pool.parent.InverseTransformPoint(skull.Transform.Position));
                Assert.True(skull.rb.Velocity.X > 0);
            }

            if (frame % 60 == 0)
                counts.Add(Pool.usedObjectsList.Count);
        }

        // The scene sets the rhythm.
        Assert.True(counts[0] > 1 && counts[1] > counts[0] && counts[2] > counts[1]);
        Assert.All(drops, drop => Assert.InRange(drop.X, -6, 6));
        // The range above would also hold if the skulls all fell in the middle, so some must land
        // beyond 4 on both sides.
        Assert.True(drops.Min(drop => drop.X) < -4 && drops.Max(drop => drop.X) > 4);

        Pool.StopRainOfSkull();
        Assert.Equal((0, 100), (Pool.usedObjectsList.Count, Pool.freeObjectsList.Count));
    }

    [Fact]
    public void ThePaddleRidesTwoAboveTheCatAndSendsASkullTwelveASideForEachUnitOffItsMiddle()
    {
        var paddle = _level.planshet;
        paddle.Init();
        Assert.Equal(Vector3.UnitY * 2, paddle.Transform.LocalPosition);
        paddle.Transform.LocalPosition = Vector3.UnitY * 3;
        // A repeated Init must leave a paddle that has been moved where it is.
        paddle.Init();
        Assert.Equal(Vector3.UnitY * 3, paddle.Transform.LocalPosition);

        (float Off, float Speed)[] table = [(-0.5f, -6), (0, 0), (0.25f, 3)];
        // The sideways speed is twelve times the distance from the middle: a quarter of a unit to
        // the right gives 3, and half a unit to the left gives -6.
        Assert.Equal(table, table.Select(row =>
            (row.Off, MathF.Round(paddle.GetVelocity(paddle.Transform.Position + Vector3.UnitX * row.Off).X, 3))));

        // A shot makes it flicker for five seconds.
        paddle.isActive = false;
        // The flag is already down when the call is made, and it comes back by itself between 4.9
        // and 5.1 seconds later.
        paddle.DeactivatePlanshet();
        _game.Seconds(4.9f);
        Assert.False(paddle.isActive);
        _game.Seconds(0.2f);
        Assert.True(paddle.isActive);
    }

    [Fact]
    public void APinwheelKillsWithItsArmsAndNotOnlyWithItsHub()
    {
        EnterBattle();
        Lich.Routines.StopAll();
        var cat = Core.Instance.PlayerController;
        var lives = cat.Lifes;
        cat.IgnoreDamage = false;
        var wheel = FeskObjectPool.instance.GetBullet(Assets.Get<Template>("Bosses/Lich/King/Pinwheel"), cat.Position)!;
        // The hub is as far from the cat as the tip of an arm is from the hub.
        var tip = wheel.Owner.Children.Single(child => child.Name == "Root").Children[^1].Transform;
        // Shifts the whole wheel by the gap between tip and cat, which lays the tip on the cat and
        // leaves the hub an arm's length away.
        wheel.Transform.Position += cat.Position - tip.Position;
        wheel.Shot(new BulletFlight(0, 0));

        _game.Seconds(0.3f);
        Assert.Equal(lives - 1, cat.Lifes);
    }

    [Fact]
    public void ThePaddleDoesNotLeaveTheSceneWithTheCat()
    {
        _level.planshet.Init();
        Stage.Load("level_002", LoadMode.Single);
        _game.Seconds(1);
        // Inactive children are searched too, so a paddle that was merely switched off would still
        // be found.
        Assert.Null(Core.Instance.PlayerController.GetInChildren<PlanshetScript>(includeInactive: true));
    }

    // His chain and the clips that would run it are stopped, and the triggers that the clips would take stay set. The
    // level slows a little with each death on the way, and here a second of play is sixty frames.
    private void Quiet()
    {
        Time.Scale = 1;
        var hands = Lich.hands;
        Lich.Routines.StopAll();
        Lich.lichTurrets.StopSkulls();
        hands.StopAttakCircle();
        hands.StopAttakHoleCircle();
        foreach (var animator in (Animator[])[Lich.animator, hands.leftHandAnim, hands.rightHandAnim])
        {
            animator.Enabled = false;
            animator.Get<PausedWithLevel>()?.Enabled = false;
            // SPAWN alone is cleared, so a test that reads SHOOT has to reset that trigger itself.
            animator.ResetTrigger(AnimatorConstants.SPAWN_HASH);
        }
    }

    /// <summary>
    /// Reads the trigger and clears it, so that one raise is reported once. It needs a stopped
    /// animator, which leaves the trigger up until it is read.
    /// </summary>
    private static bool Fired(Animator animator, string trigger)
    {
        var fired = animator.GetFloat(trigger) > 0;
        animator.ResetTrigger(trigger);
        return fired;
    }

    // For each thing watched, the times from now of the frames on which it happens.
    private List<float>[] Times(float seconds, params Func<bool>[] watched)
    {
        var times = watched.Select(_ => new List<float>()).ToArray();
        // Sixty frames make a second, so 2.5 seconds are 150 frames. That holds at the time scale
        // of 1 which Quiet sets.
        for (var frame = 1; frame <= seconds * 60; frame++)
        {
            _game.Frames();
            for (var i = 0; i < watched.Length; i++)
            {
                // Each watcher is called once a frame, because looking may also reset what it
                // looks at, as Lit and Fired do.
                if (watched[i]())
                    times[i].Add(frame / 60f);
            }
        }

        return times;
    }

    /// <summary>
    /// Fails if a time is more than 0.05 away from a whole second, then returns the different
    /// seconds in order: 2.98, 5 and 3.02 give 3 and 5.
    /// </summary>
    private static int[] Whole(List<float> times)
    {
        Assert.All(times, time => Assert.Equal(MathF.Round(time), time, 0.05f));
        return [.. times.Select(time => (int)MathF.Round(time)).Distinct().Order()];
    }

    /// <summary>
    /// The order matters: the lift step comes first, then the platform's handler, and the last
    /// handler is called once its trigger is running. The method returns after the level has
    /// started, with the cat visible and the boss battle on.
    /// </summary>
    private void EnterBattle()
    {
        _level.SwitchLevelStep((int)LichHandler.Step.Lift);
        _level.platformTrigger.OnTriggerEntered!();
        _game.Until(() => _level.prepareBattleTrigger.IsRunning);
        _level.prepareBattleTrigger.OnTriggerEntered!();
        _game.Until(() => Core.Instance.GC.LevelStarted);
        Assert.False(Core.Instance.PlayerController.IsPlayerUnvisible);

        // Icarus may strike from here on.
        Assert.True(_level.InBossBattleState);
        _game.Frames(5);
    }
}
