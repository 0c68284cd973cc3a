using Vorn.Game.Tests.Player;

namespace Vorn.Game.Tests.Scoring;

public sealed class ScoreManagerTests
{
    [Fact]
    public void TheLivesLeftPickTheMultiplierAndEveryLevelStartAddsTheRunsTotalToTheRecords()
    {
        using var game = new Playground();
        var (core, score) = (game.Core, game.Core.Score);
        core.lifesMultiplyer = [1.5f, 1.2f];
        List<(float, int)> seen = [];
        foreach (var lives in new[] { 1, 2, 3 })
        {
            game.Cat.Lifes = lives;
            score.ResetScore();
            score.LevelStarted();
            score.LevelCompleted(() => { });
            seen.Add((core.GetLifesMultiplyer(), score.LevelResults["Complete world"]));
        }

        Assert.Equal([(1.5f, 75), (1.2f, 60), (1, 50)], seen);

        var record = core.Saves.SavesData.Player;
        var before = record.TotalGameScores;
        score.LevelStarted();
        score.LevelStarted();
        Assert.Equal(before + 2 * score.TotalPlayerScore, record.TotalGameScores);
        Assert.True(score.TotalPlayerScore > 50);
    }
}
