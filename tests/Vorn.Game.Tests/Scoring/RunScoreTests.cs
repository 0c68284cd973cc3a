/*
 * Checks the scoring rules on a bare RunScore, without starting a game. A level is StartLevel,
 * then AddTime and AddDeath, then CompleteLevel, whose rows Finish joins into one text for
 * comparison; Play does the whole sequence at difficulty 3. xUnit makes a new instance for each
 * case, so _run starts fresh, but within a test it carries streaks and the total from level to
 * level.
 */
using Vorn.Scoring;

namespace Vorn.Game.Tests.Scoring;

public sealed class RunScoreTests
{
    private readonly RunScore _run = new();

    // A fast clean first level scores 95; one slower than its bonus time loses the speed run and nothing more.
    [Theory]
    [InlineData(12.9f, 45, "Complete world 50, Speed Run 15, Flawless Run 30", 95)]
    [InlineData(45, 30, "Complete world 50, Flawless Run 30", 80)]
    public void AFirstLevelScoresItsSpeedOnlyWithinItsBonusTime(float seconds, int pending, string rows, int total)
    {
        // After 12.9 of 30 seconds, 0.57 of the 25 speed points is left: 14.25, counted as 15.
        // With the 30 for a clean run, 45 is pending.
        _run.StartLevel(difficulty: 3, bonusSeconds: 30);
        _run.AddTime(seconds);

        Assert.Equal(pending, _run.PendingBonus);
        Assert.Equal(rows, Finish());
        Assert.Equal(total, _run.Total);
    }

    [Fact]
    public void StreaksAddTheirCombosToTheSecondLevel()
    {
        Play(seconds: 12.9f);
        _run.StartLevel(difficulty: 2, bonusSeconds: 30);

        // The second level's base is 120, so speed is worth half of it, 60, and a clean run 0.6 of
        // it, 72. The pending bonus holds a single 200, while the finished rows list both combos.
        Assert.Equal(60 + 72 + 200, _run.PendingBonus);
        Assert.Equal("Complete world 120, Speed Run 60, Speed Run Combo 200, Flawless Run 72, Flawless Run Combo 200", Finish());
        Assert.Equal(95 + 120 + 60 + 200 + 72 + 200, _run.Total);
    }

    /// <summary>
    /// Reaching the bonus time exactly, 30 of 30, already loses the speed run. Deaths cut the clean
    /// part from 30 to 10, then 4, then nothing, when its row disappears.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1f, 0, "Complete world 50, Flawless Run 30", "Speed Run Combo")]
    [InlineData(30, 30, 0, "Complete world 50, Flawless Run 30", "Speed Run Combo")]
    [InlineData(30, 0, 1, "Complete world 50, Speed Run 25, Flawless Run 10", "Flawless Run Combo")]
    [InlineData(30, 0, 2, "Complete world 50, Speed Run 25, Flawless Run 4", "Flawless Run Combo")]
    [InlineData(30, 0, 3, "Complete world 50, Speed Run 25", "Flawless Run Combo")]
    public void SlownessOrDeathCostsItsBonusAndOnlyItsStreak(float bonusSeconds, float seconds, int deaths, string rows, string lost)
    {
        Assert.Equal(rows, Play(bonusSeconds, seconds, deaths));

        // A fast, clean level follows, so the one combo it shows belongs to the streak that
        // survived.
        var next = Play();
        Assert.DoesNotContain(lost, next);
        Assert.Contains("Combo", next);
    }

    [Fact]
    public void FewLivesMultiplyTheRowsButOnlyTheBaseOfTheTotal()
    {
        _run.StartLevel(difficulty: 1, bonusSeconds: 30);

        Assert.Equal("Complete world 100, Speed Run 50, Flawless Run 60", Finish(multiplier: 2));
        // The rows show 50 and 60 after doubling, but the total takes 25 and 30, giving 155.
        Assert.Equal(100 + 25 + 30, _run.Total);
    }

    [Fact]
    public void BrokenLivesMarkOneLevel()
    {
        // The mark is set before Play starts the level, so StartLevel must not clear it; it must
        // be gone by the second level.
        _run.LivesBroke = true;

        Assert.EndsWith("Survive Bonus 0", Play());
        Assert.DoesNotContain("Survive", Play());
    }

    /// <summary>
    /// A run without deaths earns the heroic trophy. Bonus time is zero here, so the total holds
    /// just the trophy, 50 for the level and the clean part.
    /// </summary>
    [Theory]
    [InlineData("WORLD 1", 1, "Boss Trophy", 5000)]
    [InlineData("WORLD 1", 0, "Boss Heroic Trophy", 15000)]
    [InlineData("OVERWORLD", 1, "Boss Trophy", 10000)]
    [InlineData("OVERWORLD", 0, "Boss Heroic Trophy", 25000)]
    [InlineData("HELL", 1, "Baphometh Trophy", 25000)]
    [InlineData("HELL", 0, "Baphometh Heroic Trophy", 50000)]
    public void ABossAddsItsTrophy(string world, int deaths, string key, int points)
    {
        Assert.EndsWith($"{key} {points}", Play(bonusSeconds: 0, deaths: deaths, bossWorld: world));
        Assert.Equal(points + 50 + (deaths == 0 ? 30 : 10), _run.Total);
    }

    /// <summary>
    /// A target belongs to its own level: 100 is still level 1, and 101 is the first score of level
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 100)]
    [InlineData(100, 1, 100)]
    [InlineData(101, 2, 200)]
    [InlineData(450, 4, 700)]
    [InlineData(701, 5, 1100)]
    public void AScoreLevelEndsOnItsTarget(int score, int level, int target)
    {
        Assert.Equal(level, ScoreLevels.GetLevelByScore(score));
        Assert.Equal(target, ScoreLevels.GetLevelTargetScore(level));
    }

    private string Play(float bonusSeconds = 30, float seconds = 0, int deaths = 0, string? bossWorld = null)
    {
        _run.StartLevel(difficulty: 3, bonusSeconds);
        // With zero seconds no time is added, which leaves the full 25 speed points.
        if (seconds > 0)
            _run.AddTime(seconds);
        for (var i = 0; i < deaths; i++)
            _run.AddDeath();
        return Finish(bossWorld: bossWorld);
    }

    private string Finish(float multiplier = 1, string? bossWorld = null) =>
        string.Join(", ", _run.CompleteLevel(multiplier, bossWorld).Select(row => $"{row.Key} {row.Value}"));
}
