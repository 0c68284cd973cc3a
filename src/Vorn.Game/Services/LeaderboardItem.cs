namespace Vorn.Services;

/// <summary>One entry of a board; the first place has position 0.</summary>
public readonly record struct LeaderboardItem(string Id, int Position, string Name, int CatSkin, int Scores);
