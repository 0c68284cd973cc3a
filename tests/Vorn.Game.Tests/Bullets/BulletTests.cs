/*
 * Fires bullet patterns in a shooting range and checks flight, pooling, timers, clean-up and the
 * controllers that play patterns in turn. A case sets up a pattern from a settings string, fires
 * it with Shot or through a controller, lets the range's game run, and reads the live bullets or
 * the list that Watch returns. Pool, timer and bullet manager are reached through shared
 * instances, so each case opens its own range and disposes of it at the end.
 */
using System.Runtime.CompilerServices;

namespace Vorn.Game.Tests.Bullets;

public class BulletTests
{
    /// <summary>
    /// Angles turn counter-clockwise from straight up, and the speed is 2 unless told otherwise.
    /// Accelerating by 2 for two seconds gives 4 + 4 = 8. A pause from 1 to 2 leaves two of three
    /// seconds in flight, so 4. Turning 180 degrees in a second flies half a circle 2 long, which
    /// ends 4/π = 1.27 to the side.
    /// </summary>
    [Theory]
    [InlineData("angle=90", 2, -4, 0)]
    [InlineData("angle=0 accelerationSpeed=2", 2, 0, 8)]
    [InlineData("angle=0 usePauseAndResume=true pauseTime=1 resumeTime=2", 3, 0, 4)]
    [InlineData("angle=0 accelerationTurn=180", 1, -1.27f, 0)]
    public void FliesAsItWasTold(string settings, float seconds, float x, float y)
    {
        using var range = new ShootingRange();

        ShootingRange.Pattern(typeof(FeskLinearShot), "bulletNum=1 " + settings).Shot();
        range.Game.Seconds(seconds);

        Assert.InRange(Vector2.Distance(new Vector2(x, y), ShootingRange.Live.Single().Position.XY), 0, 0.12f);
    }

    // A picture loses only the row that finds no bullet, and tries again at the next.
    [Theory]
    [InlineData(typeof(FeskCircleShot), "bulletNum=6", 1)]
    [InlineData(typeof(FeskPaintShot), "paintDataText=**/*/**", 3)]
    public void WithoutATemplateAPatternWarnsAndEndsWithBothEventsWhileStillShooting(Type pattern, string settings, int tries)
    {
        using var range = new ShootingRange();
        var shot = ShootingRange.Pattern(pattern, settings);
        // Taken away after the pattern is set up, so the lack is met at the moment of firing.
        shot.m_bulletPrefab = null;
        List<string> log = [];
        range.Game.Runtime.Logged += (_, line) => log.Add(line);
        var events = "";
        shot.m_shotFiredCallbackEvents.Add(() => events += "fired ");
        shot.m_shotFinishedCallbackEvents.Add(() => events += $"finished while shooting: {shot.shooting}");

        Assert.Empty(range.Watch(shot.Shot, frames: 20));
        // The joined text checks the order as well as the count: every fired event comes before
        // the finished one, which still sees the pattern shooting, although it no longer is once
        // all is over.
        Assert.Equal((string.Concat(Enumerable.Repeat("fired ", tries)) + "finished while shooting: True", false), (events, shot.shooting));
        Assert.Equal(tries, log.Count(line => line == "Cannot generate a bullet because BulletPrefab is not set."));
    }

    [Fact]
    public void AHeldClockHoldsTheBulletsAndThePoolListsThoseOutByTemplate()
    {
        using var range = new ShootingRange();
        var (pool, clock, orb) = (FeskObjectPool.instance, FeskTimer.instance, Assets.Get<Template>("Bullets/Orb"));
        // A template with no bullets out gives null and not an empty list, both before the first
        // shot and after all have been taken back.
        Assert.Null(pool.GetActiveBulletsList(orb));
        range.Watch(ShootingRange.Pattern(typeof(FeskCircleShot), "bulletNum=4").Shot, frames: 2);
        var orbs = pool.GetActiveBulletsList(orb)!;
        Assert.Equal(4, orbs.Count);

        clock.Pause();
        var held = orbs[0].Transform.Position;
        range.Game.Frames(10);
        // A held clock reports zero for time and for frames, so bullets that move by either stand
        // still.
        Assert.Equal((held, 0f, 0f), (orbs[0].Transform.Position, clock.deltaTime, clock.deltaFrameCount));
        clock.Resume();
        range.Game.Frames(1);
        Assert.NotEqual(held, orbs[0].Transform.Position);
        Assert.Null(pool.GetActiveBulletsList(Assets.Get<Template>("Bullets/Needle")));

        pool.ReleaseBullet(orbs[0]);
        Assert.Equal(3, pool.GetActiveBulletsList(orb)!.Count);
        pool.DisableActiveBullets();
        Assert.Null(pool.GetActiveBulletsList(orb));
    }

    [Fact]
    public void AHomingBulletTurnsTheShorterWayAtItsOwnPace()
    {
        using var range = new ShootingRange();

        ShootingRange.Pattern(typeof(FeskHomingShot), "bulletNum=1").Shot();
        // The target moves after the shot, so the bullet has left on its first aim and has to turn
        // in flight.
        range.Target.Position = new Vector3(-500, 90, 0);
        range.Game.Seconds(1);

        Assert.Equal(-70, ShootingRange.Live.Single().Heading, 0.5f);
    }

    // The swing is half the range either side, and its phase counts the frames flown before this one: at frame k it is
    // 20 × sin(10 × (k − 1) / 100) for the default range 40 and pace 10.
    [Fact]
    public void AWavingBulletSwingsAboutItsCourseAtItsPace()
    {
        using var range = new ShootingRange();
        ShootingRange.Pattern(typeof(FeskSinWaveBulletNwayShot), "bulletNum=1 wayNum=1").Shot();

        List<float> headings = [];
        // A full swing takes 2π / 0.1, about 63 frames, so 120 frames show both ends of it.
        for (var frame = 1; frame <= 120; frame++)
        {
            range.Game.Frames();
            headings.Add(ShootingRange.Live.Single().Heading);
        }

        // Index 59 is frame 60, whose phase is 5.9: 180 + 20 × sin(5.9) is about 172.5.
        Assert.Equal(180 + 20 * MathF.Sin(0.1f * 59), headings[59], 0.05f);
        Assert.InRange(headings.Min(), 159.9f, 160.1f);
        Assert.InRange(headings.Max(), 199.9f, 200.1f);
    }

    [Fact]
    public void AReusedBulletIsNotReleasedByItsEarlierTimer()
    {
        using var range = new ShootingRange();
        var shot = ShootingRange.Pattern(typeof(FeskLinearShot), "bulletNum=1 useAutoRelease=true autoReleaseTime=1");
        shot.Shot();
        var bullet = ShootingRange.Live.Single();
        range.Game.Seconds(0.6f);

        // Taken back at 0.6 seconds, with 0.4 left on its timer, and fired again at once. After
        // another 0.8 the first timer has run out but the second has not, and at 1.1 the second
        // has too.
        FeskObjectPool.instance.ReleaseBullet(bullet);
        shot.Shot();

        range.Game.Seconds(0.8f);
        // It must be the same object, or the pool would not have reused the bullet and the old
        // timer could not have touched it.
        Assert.Same(bullet, ShootingRange.Live.Single());
        range.Game.Seconds(0.3f);
        Assert.Empty(ShootingRange.Live);
    }

    [Fact]
    public void TheAreaAndTheManagerOfAnEndedSceneAreLetGoOf()
    {
        using var range = new ShootingRange();
        var placed = Placed();
        range.Game.Frames();
        Assert.All(placed, held => Assert.True(held.IsAlive));

        Remove(placed);
        // Gives the scene a frame to finish the removal before the collection looks for what is
        // still held.
        range.Game.Frames();
        GC.Collect();
        // Both outlive nothing but the run, and held the whole scene that they were in.
        Assert.All(placed, held => Assert.False(held.IsAlive));

        // Kept out of line, so that no local or temporary of the test method itself holds the
        // objects during the collection. The same goes for Remove.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference[] Placed() =>
            [new(new SceneObject("Area").Add<FeskCustomDestroyArea>()), new(FeskBulletManager.instance)];

        [MethodImpl(MethodImplOptions.NoInlining)]
        static void Remove(WeakReference[] placed) => Array.ForEach(placed, held => ((Component)held.Target!).Owner.Destroy());
    }

    [Fact]
    public void TheEdgeOfTheAreaTakesBulletsBack()
    {
        using var range = new ShootingRange();
        new SceneObject("Area").Add<FeskCustomDestroyArea>();

        ShootingRange.Pattern(typeof(FeskCircleShot), "bulletNum=4 bulletSpeed=30").Shot();

        range.Game.Seconds(1);
        // After 30 units the bullets flying up and down have passed the edge, while those to the
        // sides are still inside. At 39 units they are gone as well.
        Assert.Equal([90, 270], ShootingRange.Live.Select(bullet => bullet.Heading));
        range.Game.Seconds(0.3f);
        Assert.Empty(ShootingRange.Live);
    }

    [Fact]
    public void ATentacleBulletLaysItsArmsEvenlyAndTurnsThem()
    {
        using var range = new ShootingRange();
        var bullet = new SceneObject("Wheel");
        var hub = Assets.Get<Template>("Bullets/Orb").Spawn(bullet);
        var tentacles = bullet.Add(new FeskTentacleBullet { m_centerBullet = hub, m_enableCenterBullet = false });

        var root = bullet.Children.Single(child => child.Name == "Root");
        List<Vector2> Arms() => [.. root.Children.Select(arm => arm.Transform.Position.XY)];
        var laid = Arms();
        // A third of a second turns the arms by 30 degrees, a pace of 90 a second.
        tentacles.UpdateRotate(1f / 3);
        var turned = Arms();

        Assert.Equal(9, laid.Count);
        Assert.False(hub.ActiveSelf);
        foreach (var at in Enumerable.Range(0, 9))
        {
            // Three arms, 120 degrees apart, hold three bullets each, half a unit apart. Bullet 5
            // is the third on the second arm: 120 degrees and 1.5 out.
            var (angle, distance) = (120 * (at / 3), 0.5f * (at % 3 + 1));
            Assert.InRange(Vector2.Distance(FeskUtil.GetDirection(angle, FeskUtil.AXIS.X_AND_Y).XY * distance, laid[at]), 0, 0.001f);
            Assert.InRange(Vector2.Distance(FeskUtil.GetDirection(angle + 30, FeskUtil.AXIS.X_AND_Y).XY * distance, turned[at]), 0, 0.001f);
        }
    }

    [Fact]
    public void ATentacleBulletTakesItsArmsToThePoolAndBringsTheSameOnesBack()
    {
        using var range = new ShootingRange();
        new SceneObject("Area").Add<FeskCustomDestroyArea>();
        var shot = ShootingRange.Pattern(typeof(FeskLinearShot), "bulletNum=1 bulletSpeed=30 angle=90");
        shot.m_bulletPrefab = Assets.Get<Template>("Bosses/Mothership/Mother/Planet");
        List<Collider> Deadly() => Physics2D.Colliders(LayerMask.Of("Bullet"));

        shot.Shot();
        range.Game.Seconds(0.2f);
        // Caught while the bullet is still inside the area; by 1.4 seconds it has flown past the
        // edge, and its arms must be gone along with it.
        var flying = Deadly();
        range.Game.Seconds(1.2f);
        Assert.Empty(ShootingRange.Live);
        Assert.Empty(Deadly());

        shot.Shot();
        range.Game.Frames();
        Assert.Equal(7, flying.Count);
        // Compared as sets, since the same seven colliders may come back in another order.
        Assert.Equal(flying.ToHashSet(), Deadly().ToHashSet());
    }

    [Fact]
    public void AShowcaseFiresOneControllerAtATimeInEitherDirection()
    {
        using var range = new ShootingRange();
        var showcase = new SceneObject("Showcase").Add<FeskShowcaseCtrl>();
        foreach (var angle in Enumerable.Range(0, 3))
        {
            var shot = ShootingRange.Pattern(typeof(FeskLinearShot), $"bulletNum=1 angle={angle}");
            // The controllers don't start by themselves, so each bullet comes from a change of the
            // showcase.
            shot.Owner.Add(new FeskShotCtrl { m_startOnAwake = false }).m_shotList = [new() { m_shotObj = shot, m_afterDelay = 1 }];
            showcase.m_goShotCtrlList.Add(shot.Owner);
        }

        range.Game.Frames();
        // Starting from the first, a step back wraps to 2, two steps on give 0 and 1, and two
        // steps back give 0 and 2. Each bullet's heading tells which controller fired it.
        foreach (var toNext in (bool[])[false, true, true, false, false])
        {
            showcase.ChangeShot(toNext);
            range.Game.Frames(10);
        }

        Assert.Equal([2, 0, 1, 0, 2], ShootingRange.Live.Select(bullet => bullet.Heading));
    }

    [Fact]
    public void BulletsInFlightAllocateNothing()
    {
        using var range = new ShootingRange();
        ShootingRange.Pattern(typeof(FeskSinWaveBulletNwayShot), "bulletNum=500 wayNum=500").Shot();
        // A few frames first, so that one-time work is done before the measuring.
        range.Game.Frames(3);
        var manager = FeskBulletManager.instance;

        // The runtime itself may allocate once while it recompiles a hot method on a busy machine; an update that
        // allocates does so every time, so three updates in a row that each allocate are the fault.
        var allocated = Enumerable.Range(0, 3).Select(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            manager.UpdateBullets(1f / 60);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }).ToList();

        // One update without an allocation is enough to pass.
        Assert.Contains(0L, allocated);
    }

    [Fact]
    public void AControllerStartsByItselfASecondAfterItAppears()
    {
        using var range = new ShootingRange();
        var fired = range.Watch(() =>
        {
            var controller = new SceneObject("Controller").Add(new FeskShotCtrl { m_loop = false });
            // Added after the controller is in the scene but before any frame has run, so the list
            // is filled when the routine starts. That is due at frame 60, with one frame of
            // leeway.
            controller.m_shotList.Add(new() { m_shotObj = ShootingRange.Pattern(typeof(FeskLinearShot), "bulletNum=1") });
        }, 90);

        Assert.InRange(fired.Single().Frame, 59, 61);
    }

    [Fact]
    public void AControllerIsStillShootingWhileItsFinishedEventRuns()
    {
        using var range = new ShootingRange();
        var controller = new SceneObject("Controller").Add<FeskShotCtrl>();
        (controller.m_startOnAwake, controller.m_loop) = (false, false);
        controller.m_shotList.Add(new() { m_shotObj = ShootingRange.Pattern(typeof(FeskLinearShot), "bulletNum=1") });
        List<string> log = [];
        range.Game.Runtime.Logged += (_, line) => log.Add(line);
        var finished = 0;
        controller.OnShotRoutineFinished.Add(() =>
        {
            // Tries to restart from within the finished event, which must be refused with a single
            // log line. The count keeps a restart that did go through from repeating without end.
            if (++finished == 1)
                controller.StartShotRoutine();
        });

        var fired = range.Watch(controller.StartShotRoutine, 10);

        Assert.Equal((1, 1, false), (fired.Count, finished, controller.shooting));
        Assert.Single(log, "Already shooting.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoopingControllerPlaysEveryEntryOnceARound(bool atRandom)
    {
        using var range = new ShootingRange();
        var controller = new SceneObject("Controller").Add<FeskShotCtrl>();
        (controller.m_startOnAwake, controller.m_atRandom) = (false, atRandom);
        controller.m_shotList.AddRange(Enumerable.Range(1, 3).Select(angle => new FeskShotCtrl.ShotInfo
        {
            m_shotObj = ShootingRange.Pattern(typeof(FeskLinearShot), $"bulletNum=1 angle={angle}"),
            m_afterDelay = 0.1f,
        }));

        // A delay of 0.1 seconds is six frames, so two rounds of three fire at frames 0 to 30, and
        // the next shot would fall on frame 36, past the watch.
        var fired = range.Watch(controller.StartShotRoutine, 36);

        Assert.Equal([0, 6, 12, 18, 24, 30], fired.Select(bullet => bullet.Frame));
        // Each round of three must hold every entry once. At random the round is sorted first,
        // while otherwise its order counts too.
        Assert.All(fired.Select(bullet => bullet.Angle).Chunk(3),
            round => Assert.Equal([1, 2, 3], atRandom ? [.. round.Order()] : round));
    }
}
