/*
 * Passes saves and loads to one snapshot store once the social manager reports a signed-in player.
 * Initialize must come first, because it creates that store. A save without a player is logged and
 * dropped, while a load is answered with the empty text so that its caller can go on.
 */
namespace Vorn.Saves.Cloud;

/// <summary>The cloud of the game services, open to a signed-in player. It holds one snapshot, so keys are not used.</summary>
public sealed class MobileCloudSaveSystem : BaseCloudSaveSystem
{
    [Authored] public BaseSocialManager? socialManager;

    /// <summary>
    /// Null until Initialize has run, and ClearCloudData uses it without a check.
    /// </summary>
    private ICloudSaves _saves = null!;

    public override void Initialize()
    {
        _saves = new AndroidCloudSaves();
        Log.Info("[CLOUD SAVES] MobileCloudSaveSystem Initialize");
        if (socialManager is null)
        {
            Log.Error("CLOUD SAVES MobileCloudSaveSystem socialManager == null");
        }
    }

    public override void SaveDataToCloud(string key, string data)
    {
        if (socialManager is null)
        {
            Log.Error("[CLOUD SAVES SOCIAL MANAGER IS NULL]");
            return;
        }

        if (!socialManager.IsUserAuthenticated)
        {
            Log.Info($"[CLOUD SAVES] SaveDataToCloud NOT socialManager.IsUserAuthenticated {socialManager.GetType().Name} {socialManager.IsValid}");
            return;
        }

        _saves.Save(data, saved => Log.Warning(saved ? "Cloud save data saved" : "Cloud save data NOT saved"));
    }

    public override void LoadDataFromCloud(string key, Action<string> onLoaded)
    {
        // A missing manager yields null, which also differs from true, so this one test covers
        // both no manager and no player.
        if (socialManager?.IsUserAuthenticated != true)
        {
            onLoaded("");
            Log.Info("[CLOUD SAVES] LoadDataFromCloud NOT socialManager.IsUserAuthenticated");
            return;
        }

        // The store drops a load while another save or load runs, and then onLoaded is not called.
        _saves.Load(text =>
        {
            Log.Warning("Cloud save data loaded");
            onLoaded(text);
        });
    }

    // The game services keep the snapshot in step themselves.
    public override void SynchroniseCloudData()
    {
    }

    public override void ClearCloudData() => _saves.Clear(null);
}
