namespace Vorn.Player;

/// <summary>The odds of the broken-lives mode. A roll is a whole number from 0 to 99.</summary>
public static class BrokenLives
{
    /// <summary>With this many lives a death is always an ordinary one, and draws no roll.</summary>
    public const int SafeCount = 10;

    private static ReadOnlySpan<float> BaseChances => [50, 50, 25, 16.6f, 12.5f, 10, 8.3f, 6.6f, 5, 4];

    /// <summary>The chance, in per cent before the world and the level weigh in, that a death with so few lives breaks them.</summary>
    public static float BaseChance(int lives) => lives is >= 0 and < SafeCount ? BaseChances[lives] : 50;

    public static bool Breaks(float chance, float worldFactor, int earlierDeaths, int roll) =>
        worldFactor * chance * (earlierDeaths + 1) * 0.1f > roll;

    public static bool Break(int lives, float worldFactor, int earlierDeaths, int roll) =>
        lives < SafeCount && Breaks(BaseChance(lives), worldFactor, earlierDeaths, roll);

    public static bool EndTheGame(int lives, int roll) => roll >= lives + 55;
}
