namespace Vorn.Saves;

/// <summary>Empty: the game services keep the achievements. Save files have its key all the same.</summary>
public sealed class SaveAchievementsData : SaveData;
