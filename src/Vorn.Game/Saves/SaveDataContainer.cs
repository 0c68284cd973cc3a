namespace Vorn.Saves;

/// <summary>All progress and options. A load replaces the whole container, so nobody keeps one of its records.</summary>
public sealed class SaveDataContainer
{
    public SaveGeneralData General = new();
    public SaveGameSettingsData GameSettings = new();
    public SavePlayerData Player = new();
    public SaveSocialData Social = new();
    public SaveLeaderBoardData LeaderBoard = new();
    public SaveAchievementsData Achievements = new();
    public SaveHelpersData Helpers = new();
    public SaveLevelsData Levels = new();
    public SaveWorldsData Worlds = new();
    public ColorCorrectionSaveData ColorCorrection = new();

    public void PrepareToSave() => General.UpdateSaveDateTimeFromNow();

    /// <summary>Forgets the progress. Options, visited links, the best score and the helpers stay.</summary>
    public void Clear()
    {
        foreach (var record in new SaveData[] { General, Player, Levels, Worlds, LeaderBoard, Achievements, ColorCorrection })
        {
            record.Clear();
        }
    }

    internal void Repair()
    {
        Repair(ref General);
        Repair(ref GameSettings);
        Repair(ref Player);
        Repair(ref Social);
        Repair(ref LeaderBoard);
        Repair(ref Achievements);
        Repair(ref Helpers);
        Repair(ref Levels);
        Repair(ref Worlds);
        Repair(ref ColorCorrection);
    }

    private static void Repair<T>(ref T record) where T : SaveData, new()
    {
        record ??= new T();
        record.Repair();
    }
}
