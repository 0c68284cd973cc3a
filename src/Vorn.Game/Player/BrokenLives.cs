namespace Vorn.Player;

/// <summary>The odds of the broken-lives mode. A roll is a whole number from 0 to 99, drawn once for each death.</summary>
public static class BrokenLives
{
    /// <summary>With this many lives a death is always an ordinary one.</summary>
    public const int SafeCount = 10;

    private static ReadOnlySpan<float> BaseChances => [50, 50, 25, 16.6f, 12.5f, 10, 8.3f, 6.6f, 5, 4];

    public static bool Break(int lives, float worldFactor, int earlierDeaths, int roll) =>
        lives < SafeCount && worldFactor * BaseChances[lives] * (earlierDeaths + 1) * 0.1f > roll;

    public static bool EndTheGame(int lives, int roll) => roll >= lives + 55;
}
