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
        run.Cat.IsPlayerUnvisible = immortal;
        run.StandAt(new Vector2(-9, 7), 1.5f);
        Assert.Equal(lives - deaths, run.Cat.Lifes);
    }

    [Fact]
    public void AWatcherFiresOnlyAtWhatItSeesAndItsShotsOutlastADeath()
    {
        using var run = new LevelRun("level_011");
        var turret = run.The<Turret>("Pupil");
        run.Game.Seconds(8);
        Assert.Empty(turret.Flying);

        run.StandAt(new Vector2(0, 11), 0);
        run.Game.Until(() => turret.Flying.Count > 0);
        var shot = turret.Flying[0];
        Assert.Equal(90, shot.Velocity.Angle, 1f);

        run.Cat.KillPlayer(turret.Owner, false);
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
        run.Game.Seconds(0.4f);
        Assert.False(struck.canShoot);
    }

    [Fact]
    public void ASweepKeepsToItsArc()
    {
        using var run = new LevelRun("level_004");
        var turret = run.The<Turret>("Skull3");
        (turret.rotationSpeed, turret.rotationConstraint) = (60, 80);
        List<float> leans = [];

        for (var frame = 0; frame < 360; frame++)
        {
            run.Game.Frames();
            leans.Add(Maths.DeltaAngle(0, turret.head.LocalAngle));
        }

        Assert.Equal(-40, leans.Min(), 1.1f);
        Assert.Equal(40, leans.Max(), 1.1f);
    }

    // The skull is brought down into the hall at (9, 10), looking straight down; the cat stands 3.3 below it.
    [Theory]
    [InlineData(11, true, 80, 31.2f)]
    [InlineData(13.5f, true, 80, 40)]
    [InlineData(4.5f, true, 80, -40)]
    [InlineData(13.5f, true, 0, 53.7f)]
    [InlineData(13.5f, false, 80, 53.7f)]
    public void ATurretAimsOnlyWithinItsArc(float catX, bool keepsToArc, float arc, float lean)
    {
        using var run = new LevelRun("level_004");
        var turret = run.The<Turret>("Skull3");
        (turret.trackingType, turret.fieldOfView, turret.rotationSpeed) = (Turret.TrackingType.AtSight, 360, 0);
        (turret.effectsTracking, turret.rotationConstraint) = (keepsToArc, arc);
        turret.Transform.Position = new Vector3(9, 10, turret.Transform.Position.Z);
        run.Cat.IsPlayerUnvisible = true;

        run.StandAt(new Vector2(catX, 6.7f), 0.5f);

        Assert.Equal(lean, Maths.DeltaAngle(0, turret.head.LocalAngle), 0.5f);
    }
}
