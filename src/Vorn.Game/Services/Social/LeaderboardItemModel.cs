namespace Vorn.Services.Social;

/// <summary>A board's entry as the views show it.</summary>
public sealed record LeaderboardItemModel(string id, int position, string playerName, int playerCatSkin, int playerScores)
{
    public static LeaderboardItemModel Of(LeaderboardItem item) => new(item.Id, item.Position, item.Name, item.CatSkin, item.Scores);
}
