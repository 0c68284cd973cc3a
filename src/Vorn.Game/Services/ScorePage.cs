namespace Vorn.Services;

/// <summary>The top rows of a board, and the player's own entry wherever it ranks.</summary>
public sealed record ScorePage(IReadOnlyList<LeaderboardItem> Rows, LeaderboardItem? PlayerScore);
