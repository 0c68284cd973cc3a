/*
 * Plays real levels and checks their moving parts against the clock: that Forecast.Of tells where
 * a collider will be, and that motions obey pause and time scale.
 */
namespace Vorn.Game.Tests.Levels;

public class MotionTests
{
    [Theory]
    [InlineData("level_006")] // pulse
    [InlineData("level_008")] // swing
    [InlineData("level_009")] // patrol and spin on one object
    [InlineData("level_010")] // spin under slide and orbit
    [InlineData("level_014")] // blink, and a beam on a turning arm
    public void TheForecastComesTrue(string scene)
    {
        using var run = new LevelRun(scene);
        run.Game.Seconds(0.4f);
        var probe = new Vector2(3, -2);
        var movers = Stage.FindAll<Collider>().Where(Forecast.Moves).ToList();
        var before = movers.ConvertAll(mover => mover.Distance(probe));
        // The distances are worked out here, before time moves on, so they cannot pick up the
        // later state.
        var foretold = movers.ConvertAll(mover => Forecast.Of(mover, 1.25f))
            .ConvertAll(outlook => (outlook.Solid, Distance: outlook.Distance(probe)));

        run.Game.Seconds(1.25f);

        // Fails if nothing moved, and also if no movers were found, since two empty lists are
        // equal.
        Assert.NotEqual(before, movers.ConvertAll(mover => mover.Distance(probe)));
        Assert.All(movers, (mover, i) =>
        {
            Assert.Equal(foretold[i].Solid, mover.Enabled);
            Assert.Equal(foretold[i].Distance, mover.Distance(probe), 0.02f);
        });
    }

    [Fact]
    public void MotionsFreezeWithTheLevelAndFollowTheFastForward()
    {
        using var run = new LevelRun("level_003");
        var spin = Stage.Find<Spin>()!;
        var clock = spin.Clock;

        Core.Instance.LM.PauseLevel();
        run.Game.Seconds(1);
        Assert.Equal(clock, spin.Clock);

        Core.Instance.LM.UnpauseLevel();
        Time.Scale = 100;
        // Three frames of 1/60 s at scale 100 make the 5 seconds expected below.
        run.Game.Frames(3);
        Assert.Equal(clock + 5, spin.Clock, 0.01f);
    }
}
