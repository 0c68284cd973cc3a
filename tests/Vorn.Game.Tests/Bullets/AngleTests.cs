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
}
