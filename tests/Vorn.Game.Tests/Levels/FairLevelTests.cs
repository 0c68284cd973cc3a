/*
 * Checks for every ordinary level that the cat can stand at each start and check point without
 * being killed. Each band's class picks its levels from the table by difficulty and hands them one
 * at a time to the shared Check. That measures the distance from each haven to the deadly
 * colliders over time, and then sets the cat down there in the running level.
 */
using Vorn.Tools;

namespace Vorn.Game.Tests.Levels;

/// <summary>The levels in a band of difficulty each, so that the bands are checked side by side.</summary>
public sealed class FairEasyLevelTests : FairLevelTests
{
    public static TheoryData<string> Levels() => LevelsOfDifficulty(int.MinValue, 5);

    [Theory]
    [MemberData(nameof(Levels))]
    public void StartsAndCheckPointsAreSafeAtEveryMoment(string scene) => Check(scene);
}

public sealed class FairMiddlingLevelTests : FairLevelTests
{
    public static TheoryData<string> Levels() => LevelsOfDifficulty(6, 7);

    [Theory]
    [MemberData(nameof(Levels))]
    public void StartsAndCheckPointsAreSafeAtEveryMoment(string scene) => Check(scene);
}

public sealed class FairHardLevelTests : FairLevelTests
{
    public static TheoryData<string> Levels() => LevelsOfDifficulty(8, int.MaxValue);

    [Theory]
    [MemberData(nameof(Levels))]
    public void StartsAndCheckPointsAreSafeAtEveryMoment(string scene) => Check(scene);
}

public abstract class FairLevelTests
{
    private const float Elbowroom = 0.9f;

    /// <summary>
    /// Both bounds are inclusive, so the bands up to 5, 6 to 7 and from 8 meet without a gap or an
    /// overlap: a level of difficulty 6 is checked once, among the middling ones.
    /// </summary>
    protected static TheoryData<string> LevelsOfDifficulty(int lowest, int highest)
    {
        using var game = new HeadlessGame();
        return [.. LevelTable.Load(Assets.Get<TextAsset>("Levels/levels").Text).OrdinaryLevels
            .Where(level => level.levelDifficulty >= lowest && level.levelDifficulty <= highest)
            .Select(level => level.levelId)];
    }

    protected static void Check(string scene)
    {
        using var run = new LevelRun(scene);
        var havens = Core.Instance.LM.CurrentLevel.PlayerStartPositions.Select(start => start.XY)
            .Concat(Stage.FindAll<CheckPoint>().Select(point => point.Transform.Position.XY)).ToList();
        Layer[] deadly = [Layer.Named("Wall"), Layer.Named("Border"), Layer.Named("Lawa")];
        // Must be hooked up before the cat is first set down, or a death at the first haven would
        // pass unnoticed.
        run.Cat.OnDeathAction += (place, _) => Assert.Fail($"The cat died standing at {place}.");

        foreach (var haven in havens)
        {
            foreach (var hazard in Stage.FindAll<Collider>().Where(collider => deadly.Contains(collider.Owner.Layer)))
            {
                // A moving hazard is sampled 1200 times at 0.05 second steps, which covers a
                // minute; one that stays put needs a single sample.
                var nearest = Enumerable.Range(0, Forecast.Moves(hazard) ? 1200 : 1)
                    .Min(i => Forecast.Of(hazard, i * 0.05f).Distance(haven));
                Assert.True(nearest > Elbowroom, $"{hazard.Owner.Path} comes within {nearest} of {haven}.");
            }

            // Shots cannot be forecast, so the cat waits for them.
            run.StandAt(haven, Stage.Find<Turret>() is null ? 0 : 15);
        }
    }
}
