/*
 * Runs turrets inside real levels and checks their shots, their sight, their trigger pads and the
 * swing of their heads. Each test opens a LevelRun, fetches a turret by name, places the cat or
 * sets the turret's fields, and then advances frames. Results are read from Flying, canShoot or
 * the head's local angle, and the using declaration ends the run.
 */
using Vorn.Game.Tests.Levels;

namespace Vorn.Game.Tests.Turrets;

public class TurretTests
{
    [Fact]
    public void ShotsCrossTheSlitsEndOnTheWallAndAreReused()
    {
        using var run = new LevelRun("level_004");
        var turret = run.The<Turret>("Skull1");
        turret.Init(activateAfterInit: true);
        var (shots, lowest) = (new HashSet<TurretProjecticle>(), 0f);

        // The set gathers distinct shot objects over 600 frames, so a count of two shows that
        // shots are used again. Appending the lowest value so far keeps Min valid while nothing
        // flies.
        for (var frame = 0; frame < 600; frame++)
        {
            run.Game.Frames();
            shots.UnionWith(turret.Flying);
            lowest = turret.Flying.Select(shot => shot.Transform.Position.Y).Append(lowest).Min();
        }

        Assert.InRange(lowest, -11.4f, -10.8f);
        Assert.Equal(2, shots.Count);
    }

    // At 60 frames a second a speed of 60 is one unit a frame, and the most that a shot may move.
    [Theory]
    [InlineData(30, 0.5f)]
    [InlineData(100, 1)]
    public void AShotFliesAtItsSpeedButNeverMoreThanAUnitAFrame(float speed, float step)
    {
        using var run = new LevelRun("level_004");
        var turret = run.The<Turret>("Skull1");
        turret.Init(activateAfterInit: true);
        run.Game.Until(() => turret.Flying.Count > 0);
        var shot = turret.Flying[0];
        // The direction is normalised so that the speed alone sets the step: 30 / 60 gives 0.5,
        // while 100 / 60 would give 1.67 and is cut to 1.
        shot.AddForce(Vector2.Normalize(shot.Velocity), speed);
        var from = shot.Transform.Position;

        run.Game.Frames(1);

        Assert.Equal(step, Vector3.Distance(from, shot.Transform.Position), 0.001f);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AShotKillsOnlyAMortalCat(bool immortal, int deaths)
    {
        using var run = new LevelRun("level_004");
        var lives = run.Cat.Lifes;
        // Set before the cat steps into the line of fire, so that no shot can meet it while it is
        // still mortal.
        run.Cat.IsPlayerUnvisible = immortal;
        run.StandAt(new Vector2(-9, 7), 1.5f);
        Assert.Equal(lives - deaths, run.Cat.Lifes);
    }

    [Fact]
    public void AWatcherFiresOnlyAtWhatItSeesAndItsShotsOutlastADeath()
    {
        using var run = new LevelRun("level_011");
        var turret = run.The<Turret>("Pupil");
        // Eight seconds without a shot show that the turret holds its fire until the cat comes
        // into view.
        run.Game.Seconds(8);
        Assert.Empty(turret.Flying);

        run.StandAt(new Vector2(0, 11), 0);
        run.Game.Until(() => turret.Flying.Count > 0);
        var shot = turret.Flying[0];
        Assert.Equal(90, shot.Velocity.Angle, 1f);

        run.Cat.KillPlayer(turret.Owner, false);
        // The shot hangs still after the death and must fly on once the level has started again.
        // It was flying at 90 degrees, straight up, so a greater Y proves that it moved.
        var frozenAt = shot.Transform.Position;
        run.Game.Frames(10);
        Assert.Equal(frozenAt, shot.Transform.Position);
        run.Game.Until(() => Core.Instance.GC.LevelStarted);
        run.Game.Frames(3);
        Assert.True(turret.turret_active);
        Assert.True(shot.Transform.Position.Y > frozenAt.Y);
    }

    [Fact]
    public void AHeldPadFiresUntilItIsLeftAndAStruckOneForItsTime()
    {
        using var run = new LevelRun("level_015");
        var (held, struck) = (run.The<Turret>("Treble"), run.The<Turret>("Bass"));

        run.StandAt(new Vector2(-19.8f, -10), 3);
        Assert.Equal((true, false), (held.canShoot, struck.canShoot));
        run.StandOn(run.The<CustomTrigger>("StruckPedal"), 1.3f);
        Assert.Equal((false, true), (held.canShoot, struck.canShoot));
        // Nothing moves the cat in this time, so the struck turret stops because its time has run
        // out, not because the pad was left.
        run.Game.Seconds(0.4f);
        Assert.False(struck.canShoot);
    }

    // At 60 degrees a second the head turns at the ends of an arc of 80 every 1.33 s, the first time after 0.67 s.
    [Theory]
    [InlineData(80, 40, 4)]
    [InlineData(0, 180, 0)]
    public void ASweepKeepsToItsArcAndTurnsBackAtItsPace(float arc, float reach, int turns)
    {
        using var run = new LevelRun("level_004");
        var turret = run.The<Turret>("Skull3");
        (turret.rotationSpeed, turret.rotationConstraint) = (60, arc);
        List<float> leans = [];

        // 330 frames are 5.5 s, which holds the turns at 0.67, 2, 3.33 and 4.67 s and ends before
        // the one at 6 s.
        for (var frame = 0; frame < 330; frame++)
        {
            run.Game.Frames();
            leans.Add(Maths.DeltaAngle(0, turret.head.LocalAngle));
        }

        // Frames without movement are dropped, so a turn is a change between two real directions.
        // Taking the difference as an angle keeps the jump from 180 to -180 from counting as a
        // turn when there is no arc.
        var ways = leans.Zip(leans.Skip(1), (before, after) => MathF.Sign(Maths.DeltaAngle(before, after))).Where(way => way != 0);
        Assert.Equal(-reach, leans.Min(), reach / 80);
        Assert.Equal(reach, leans.Max(), reach / 80);
        Assert.Equal(turns, ways.Zip(ways.Skip(1)).Count(pair => pair.First != pair.Second));
    }

    // The skull is brought down into the hall at (9, 10), looking straight down; the cat stands 3.3 below it, 30 or 40
    // degrees aside of a cone of 70 in the last two cases. A head that gives up at the end of its arc sweeps back a step.
    [Theory]
    [InlineData(11, true, 80, 31.2f, 31.2f)]
    [InlineData(11, true, 80, 31.2f, 31.2f, 360, 60)]
    [InlineData(13.5f, true, 80, 40, 40)]
    [InlineData(13.5f, true, 80, 39, 40, 360, 60)]
    [InlineData(4.5f, true, 80, -40, -40)]
    [InlineData(4.5f, true, 80, -40, -39, 360, 60)]
    [InlineData(13.5f, true, 0, 53.7f, 53.7f)]
    [InlineData(13.5f, false, 80, 53.7f, 53.7f)]
    [InlineData(10.9f, false, 0, 30, 30, 70)]
    [InlineData(11.77f, false, 0, 0, 0, 70)]
    public void ATurretAimsOnlyWithinItsArcAtWhatItsConeSees(
        float catX, bool keepsToArc, float arc, float least, float most, float view = 360, float sweep = 0)
    {
        // The lean is the arctangent of the sideways distance over 3.3: catX 11 gives 2 / 3.3, or
        // 31.2 degrees, and 13.5 gives 53.7. An arc of 80 cuts that to 40, unless the arc is 0 or
        // does not affect tracking. A view of 70 reaches 35 to a side, so 30 is followed and 40
        // leaves the head at 0.
        using var run = new LevelRun("level_004");
        var turret = run.The<Turret>("Skull3");
        (turret.trackingType, turret.fieldOfView, turret.rotationSpeed) = (Turret.TrackingType.AtSight, view, sweep);
        (turret.effectsTracking, turret.rotationConstraint) = (keepsToArc, arc);
        turret.Transform.Position = new Vector3(9, 10, turret.Transform.Position.Z);
        // Keeps the cat alive under fire, since a death would disturb the angles being measured.
        run.Cat.IsPlayerUnvisible = true;
        run.StandAt(new Vector2(catX, 6.7f), 0.5f);
        List<float> leans = [];

        // Least and greatest lean over ten frames tell a steady head from one that swings: a sweep
        // of 60 moves one degree a frame, hence 39 to 40.
        for (var frame = 0; frame < 10; frame++)
        {
            run.Game.Frames();
            leans.Add(Maths.DeltaAngle(0, turret.head.LocalAngle));
        }

        Assert.Equal(least, leans.Min(), 0.3f);
        Assert.Equal(most, leans.Max(), 0.3f);
    }
}
