namespace Vorn.Scoring;

public static class ScoreText
{
    /// <summary>At least seven digits, as every score in the game is shown.</summary>
    public static string Padded(float score) => ((int)MathF.Round(score)).ToString("D7");
}
