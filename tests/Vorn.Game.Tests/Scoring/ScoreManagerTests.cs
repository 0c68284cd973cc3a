/*
 * Drives the game's score manager in a Playground to check the multiplier for few lives, the saved
 * total and the running score. The first test calls the level events directly; the second also
 * runs frames and feeds button input, because the score's fall depends on both. ResetScore comes
 * before LevelStarted wherever a first level's base of 50 is expected.
 */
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
        // One life takes 1.5 and two take 1.2; three lie past the end of the table and give 1. On
        // a base of 50 that makes 75, 60 and 50.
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
        // Without points in the total, the equality above would hold even if nothing were added.
        Assert.True(score.TotalPlayerScore > 50);
    }

    // A first level starts at half of 50 for speed and 1.5 x 50 x 0.4 for a clean run; each death cuts the clean part to
    // 10, 4 and 0, and each second of the four the speed part by a quarter. The bonus is reported gone once.
    [Fact]
    public void TheRunningScoreFallsEachSecondFromTheFirstDragAndHoldsInAPause()
    {
        using var game = new Playground();
        var score = game.Core.Score;
        score.ResetScore();
        game.Core.LM.CurrentLevel.bonusTimeSeconds = 4;
        List<int> shown = [];
        List<bool> speedRun = [];
        score.OnLevelScoreChanged += shown.Add;
        score.OnSpeedRunChanged += speedRun.Add;
        score.LevelStarted();
        for (var death = 0; death < 3; death++)
            score.PlayerDeath();

        // Two seconds pass before any drag, and the score must not move.
        game.Run(120);
        Assert.Equal(25, score.LevelCurrentScore);
        // Releasing for one frame makes the next press a new one, which starts the countdown.
        // Ninety frames then pass one full second: 18.75, shown as 18.
        game.Input.SetButton(false);
        game.Run(1);
        game.Input.SetButton(true);
        game.Run(90);
        Assert.Equal(18, score.LevelCurrentScore);
        score.LevelPaused(true);
        game.Run(120);
        Assert.Equal(18, score.LevelCurrentScore);
        score.LevelPaused(false);
        game.Run(240);

        Assert.Equal([55, 35, 29, 25, 18, 12, 6, 0, 0], shown);
        Assert.Equal([true, false], speedRun);
    }
}
