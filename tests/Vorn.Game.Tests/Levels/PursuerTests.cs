/*
 * Checks that a Pursuer stays put, chases a cat in range and returns exactly home.
 */
using Vorn.Levels.Motions;

namespace Vorn.Game.Tests.Levels;

public class PursuerTests
{
    [Fact]
    public void HuntsOnlyWithinItsRangeAndThenGoesHome()
    {
        using var run = new LevelRun("level_052");
        var angler = run.The<Pursuer>("Mother");
        var home = angler.Transform.Position.XY;
        var bait = new Vector2(-12, -2);

        run.StandAside(1);
        Assert.Equal(home, angler.Transform.Position.XY);

        run.StandAt(bait, 2);
        // Measures the approach to the bait, not the path travelled, so moving the wrong way would
        // fail.
        var gained = Vector2.Distance(home, bait) - Vector2.Distance(angler.Transform.Position.XY, bait);
        Assert.InRange(gained, angler.Speed * 1.8f, angler.Speed * 2.1f);

        run.StandAside(3);
        Assert.Equal(home, angler.Transform.Position.XY);
    }
}
