/*
 * Holds a level's music still for 0.7 seconds while the doors run on, then checks that it regains
 * their clock at normal and slowed time.
 */
namespace Vorn.Game.Tests.Levels;

public class BeatKeeperTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.8f)]
    public void MusicThatWasHeldFallsBackInStepWithTheDoors(float timeScale)
    {
        using var run = new LevelRun("level_063");
        var music = Stage.Find<BeatKeeper>()!.Require<AudioSource>();
        var door = run.The<Slide>("Leaf1");

        music.Pause();
        run.Game.Seconds(0.7f);
        music.UnPause();
        Time.Scale = timeScale;
        run.Game.Seconds(3);

        // Adding 1 before the wrap and taking it off after keeps a small lag negative: -0.05 stays
        // -0.05.
        Assert.InRange(Maths.Repeat(music.Time - door.Clock + 1, door.Period) - 1, -0.12f, 0.12f);
        Assert.Equal(timeScale, music.Pitch);
    }
}
