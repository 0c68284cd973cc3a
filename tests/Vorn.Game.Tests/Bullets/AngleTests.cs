namespace Vorn.Game.Tests.Bullets;

public class AngleTests
{
    // A whole turn stays a whole turn: only what lies past it is taken off.
    [Theory]
    [InlineData(-30, 330)]
    [InlineData(-360, 0)]
    [InlineData(720, 360)]
    [InlineData(360, 360)]
    [InlineData(361, 1)]
    [InlineData(0, 0)]
    public void AnAngleIsBroughtWithinOneTurn(float angle, float expected) =>
        Assert.Equal(expected, FeskUtil.Get360Angle(angle), 0.001f);

    [Fact]
    public void WaysFanOutToEachSideInTurn() =>
        Assert.Equal([180, 190, 170, 200, 160, 210], Enumerable.Range(0, 6).Select(way => FeskUtil.GetShiftedAngle(way, 180, 10)));

    // Measured from the shooter, wherever it stands: the angle lies within a turn below zero.
    [Theory]
    [InlineData(10, 10, 0, 10, 20, 0, FeskUtil.AXIS.X_AND_Y, 0)]
    [InlineData(10, 10, 0, 0, 10, 0, FeskUtil.AXIS.X_AND_Y, -270)]
    [InlineData(10, 10, 0, 20, 0, 0, FeskUtil.AXIS.X_AND_Y, -135)]
    [InlineData(0, 7, 5, 3, 0, 5, FeskUtil.AXIS.X_AND_Z, -90)]
    [InlineData(2, 0, 5, 2, 9, 1, FeskUtil.AXIS.X_AND_Z, -180)]
    public void AnAimIsTakenFromTheShooterToItsTarget(float fromX, float fromY, float fromZ, float toX, float toY, float toZ,
        FeskUtil.AXIS axis, float expected)
    {
        using var range = new ShootingRange();
        var from = new SceneObject("Shooter").Transform;
        from.Position = new Vector3(fromX, fromY, fromZ);
        range.Target.Position = new Vector3(toX, toY, toZ);

        Assert.Equal(expected, FeskUtil.GetAngleFromTwoPosition(from, range.Target, axis), 0.001f);
        Assert.Equal(0, FeskUtil.GetAngleFromTwoPosition(from, null, axis));
    }
}
