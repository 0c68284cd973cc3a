/*
 * Player totals, with an event after each score change.
 */
namespace Vorn.Saves;

public sealed class SavePlayerData : SaveData
{
    public int SkinId;
    public int TouchedWallsAmount;
    public int CompleteLevelsAmountWithoutTouchWall;
    public int TotalGameScores;

    public event Action? OnScoresAdded;

    public void AddGameScores(int scores)
    {
        // Added as long, then capped: 2,147,483,000 + 1,000 stays at 2,147,483,647 instead of
        // wrapping to a negative total.
        TotalGameScores = (int)Math.Min((long)TotalGameScores + scores, int.MaxValue);
        OnScoresAdded?.Invoke();
    }

    public override void Clear()
    {
        SkinId = 0;
        TouchedWallsAmount = 0;
        TotalGameScores = 0;
    }
}
