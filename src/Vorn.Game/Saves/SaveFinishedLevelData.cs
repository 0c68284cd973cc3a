namespace Vorn.Saves;

/// <summary>A finished level: its name in the level table and its place in the chain it was played in.</summary>
public sealed record SaveFinishedLevelData(string LevelName, int LevelId);
