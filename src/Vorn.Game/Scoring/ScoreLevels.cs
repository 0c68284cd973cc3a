namespace Vorn.Scoring;

/// <summary>The steps of the score, at 100, 200, 400, 700, 1100 and so on. Passing one earns a life.</summary>
public static class ScoreLevels
{
    public static int GetLevelTargetScore(int levelNum) => levelNum <= 0 ? 0 : 100 + 100 * levelNum * (levelNum - 1) / 2;

    public static int GetLevelByScore(float score)
    {
        var level = 1;
        while (score > GetLevelTargetScore(level))
            level++;
        return level;
    }

    public static int Width(int levelNum) => GetLevelTargetScore(levelNum) - GetLevelTargetScore(levelNum - 1);

    /// <summary>How far the score has come across its level, from 0 to 1.</summary>
    public static float Progress(float score)
    {
        var level = GetLevelByScore(score);
        return Maths.Clamp01((score - GetLevelTargetScore(level - 1)) / Width(level));
    }
}
