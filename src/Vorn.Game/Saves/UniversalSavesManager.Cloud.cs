/*
 * Fetches the cloud save and lets it replace the current records if it shows more progress, or
 * equal progress and a later stamp. Load the local file first, because the comparison uses
 * whatever SavesData holds when the answer comes.
 */
namespace Vorn.Saves;

public sealed partial class UniversalSavesManager
{
    private const string CLOUD_SAVE_KEY = "Saves";

    public override void LoadCloudUserProgress(Action? loaded = null)
    {
        Log.Warning("[SAVES] ---------- LoadCloudSaves");
        cloudSaveSystem.LoadDataFromCloud(CLOUD_SAVE_KEY, text =>
        {
            Log.Warning("[SAVES] Cloud saves loaded");
            if (GetSaveDataFromEncryptedString(text) is { } cloud && CloudWins(cloud))
            {
                // The swap takes the cloud records whole, so the higher best score is carried over
                // first: local 500 and cloud 300 leave 500.
                cloud.LeaderBoard.RaiseBestScore(SavesData.LeaderBoard.BestScore);
                SavesData = cloud;
            }

            loaded?.Invoke();
        });
    }

    private bool CloudWins(SaveDataContainer cloud)
    {
        var local = SavesData.Levels.FinishedLevels.Count;
        var remote = cloud.Levels.FinishedLevels.Count;
        Log.Warning($"[CLOUD SAVE] Compare Save Complete level Old:{local} New:{remote}");

        var isLater = cloud.General.GetDateFromSaveData() > SavesData.General.GetDateFromSaveData();
        // Progress outranks time: 12 levels here and 9 in the cloud give -3, and the local save
        // stays even if older. Equal counts and equal stamps also keep it.
        var (wins, verdict) = (remote - local) switch
        {
            > 0 => (true, "[SAVES] Cloud saves APPLY! By Progress"),
            < 0 => (false, "[SAVES] Cloud saves IGNORE After compare progress!"),
            _ when isLater => (true, "[SAVES] Cloud saves APPLY by Time!"),
            _ => (false, "[SAVES] Cloud saves IGNORE After compare Time!"),
        };
        Log.Warning(verdict);
        return wins;
    }
}
