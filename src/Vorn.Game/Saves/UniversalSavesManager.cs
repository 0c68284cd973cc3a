using Vorn.Saves.Cloud;

namespace Vorn.Saves;

/// <summary>Keeps the records in the local file and in the cloud snapshot.</summary>
public sealed partial class UniversalSavesManager : BaseSavesManager
{
    [Authored] public BaseCloudSaveSystem cloudSaveSystem = null!;

    /// <summary>The cipher's passphrase. Changing it makes every existing save unreadable.</summary>
    [Authored] public string SavesEncryptKey = null!;

    public override void Initialize()
    {
        SavesData = new SaveDataContainer();
        cloudSaveSystem.Initialize();
        SaveEvents.CallSaveSystemInitializedEvent();
    }

    public override void SaveUserProgress()
    {
        RecordScores();
        SaveLocalSaves();
        cloudSaveSystem.SaveDataToCloud(CLOUD_SAVE_KEY, GetEncryptedSaveData());
    }

    public override void ClearSaves()
    {
        SavesData.Clear();
        cloudSaveSystem.ClearCloudData();
    }

    public override void ClearUserProgress()
    {
        ClearSaves();
        if (string.IsNullOrEmpty(Machine.Current.Data.Path))
        {
            Log.Error("[SAVES] saveFolderPath IsNullOrEmpty ");
        }
        else
        {
            TryFile("delete", () => Machine.Current.Data.Delete(FileName));
        }

        PlayerSkinsManager.Instance.ResetSkinToDefault();
        Log.Warning("[SAVES] ClearUserProgress");
    }

    public string GetEncryptedSaveData()
    {
        SavesData.PrepareToSave();
        return SaveText.Encode(SavesData, SavesEncryptKey);
    }

    /// <summary>The records of a save text, or null, with the reason logged, when it is empty or damaged.</summary>
    public SaveDataContainer? GetSaveDataFromEncryptedString(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Error("[SAVES] LoadSavesFromEncryptedString Data IsNullOrEmpty ");
            return null;
        }

        try
        {
            return SaveText.Decode(text, SavesEncryptKey);
        }
        catch (InvalidDataException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }

    /// <summary>Makes the text's records the current ones, and tells whether it could.</summary>
    public bool LoadSavesFromEncryptedString(string? text)
    {
        if (GetSaveDataFromEncryptedString(text) is not { } data)
        {
            Log.Error("[SAVE] Save file corrupted!!");
            return false;
        }

        SavesData = data;
        return true;
    }

    private void RecordScores()
    {
        if (Core.Existing?.Social is not { Score: { } scores })
        {
            return;
        }

        scores.ReportScores();
        SavesData.LeaderBoard.RaiseBestScore(scores.BestScore);
    }
}
