using Vorn.Tools;

namespace Vorn.Game.Tests.Levels;

public class FairLevelTests
{
    private const float Elbowroom = 0.9f;

    public static TheoryData<string> Levels()
    {
        using var game = new HeadlessGame();
        return [.. LevelTable.Load(Assets.Get<TextAsset>("Levels/levels").Text).OrdinaryLevels.Select(level => level.levelId)];
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void StartsAndCheckPointsAreSafeAtEveryMoment(string scene)
    {
        using var run = new LevelRun(scene);
        var havens = Core.Instance.LM.CurrentLevel.PlayerStartPositions.Select(start => start.XY)
            .Concat(Stage.FindAll<CheckPoint>().Select(point => point.Transform.Position.XY)).ToList();
        Layer[] deadly = [Layer.Named("Wall"), Layer.Named("Border"), Layer.Named("Lawa")];
        run.Cat.OnDeathAction += (place, _) => Assert.Fail($"The cat died standing at {place}.");

        foreach (var haven in havens)
        {
            foreach (var hazard in Stage.FindAll<Collider>().Where(collider => deadly.Contains(collider.Owner.Layer)))
            {
                var nearest = Enumerable.Range(0, Forecast.Moves(hazard) ? 1200 : 1)
                    .Min(i => Forecast.Of(hazard, i * 0.05f).Distance(haven));
                Assert.True(nearest > Elbowroom, $"{hazard.Owner.Path} comes within {nearest} of {haven}.");
            }

            // Shots cannot be forecast, so the cat waits for them.
            run.StandAt(haven, Stage.Find<Turret>() is null ? 0 : 15);
        }
    }
}
