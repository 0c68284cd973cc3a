using Vorn.Game.Tests.Levels;

namespace Vorn.Game.Tests.Scoring;

public class BonusTests
{
    [Fact]
    public void TwoHeartsUnderTheCatGiveOneLifeEach()
    {
        using var run = new LevelRun("level_002");
        var lives = run.Cat.Lifes;
        HeartBonus[] hearts = [Drop<HeartBonus>(run.Cat.Position), Drop<HeartBonus>(run.Cat.Position)];

        run.Game.Frames(10);

        Assert.Equal(lives + 2, run.Cat.Lifes);
        Assert.All(hearts, heart => Assert.False(heart.Owner.ActiveSelf));
    }

    [Fact]
    public void ADeathEndsSlowTimeThoughTheClockIsGone()
    {
        using var run = new LevelRun("level_002");
        var clock = Drop<SlowTimeBonus>(Vector3.Zero);
        run.Game.Frames(2);
        clock.Owner.Destroy();
        Time.Scale = clock.SlowTimeScale;
        run.Game.Frames(2);

        run.Cat.KillPlayer(run.Cat.Owner, false);
        run.Game.Seconds(3);

        Assert.True(Time.Scale > 0.95f, $"The time scale is {Time.Scale}.");
    }

    private static T Drop<T>(Vector3 place) where T : BaseBonus, new()
    {
        var bonus = new SceneObject("Bonus") { Layer = Layer.Named("Bonus") };
        bonus.Transform.Position = place;
        bonus.Add<CircleCollider>();
        return bonus.Add<T>();
    }
}
