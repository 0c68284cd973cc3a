/*
 * Builds a model for each authored achievement and joins it with the records of the game services.
 * UpdateStoreAchievements fetches the records and marks what is already won; ForceInitialize then
 * starts the conditions of the rest, and a win is reported through SetAchievement. The fetch has
 * to finish before ForceInitialize, because a model reads isAchieved only as it starts to decide
 * whether to set up its conditions, and the fetched list decides which models are started.
 */
namespace Vorn.Achievements;

/// <summary>Watches the achievements' conditions and keeps what is won at the game services.</summary>
public sealed class MobileAchievementsManager(ISocialManager social) : IAchievementsManager
{
    private const double WonProgress = 101;

    /// <summary>
    /// Empty until the services answer. ForceInitialize takes an empty list as no restriction and
    /// starts all the models.
    /// </summary>
    private IReadOnlyList<StoreAchievement> _store = [];

    public IReadOnlyList<AchievementModel> Achievements { get; } = Load();

    public void ForceInitialize()
    {
        // Services that list achievements but not this one could never record it.
        foreach (var model in Achievements.Where(model => _store.Count == 0 || _store.Any(entry => entry.Id == model.achievementID)))
        {
            // Subscribed before Init, which tests the conditions at once and may win the
            // achievement there and then.
            model.OnAchieved += SetAchievement;
            model.Init();
        }
    }

    public bool AchievementIsOpened(string achievementID) =>
        Achievements.Any(model => model.achievementID == achievementID && model.isAchieved);

    public bool IsAchievementsLoaded() => Achievements.Count > 0;

    public void UpdateStoreAchievements(Action? complete)
    {
        Log.Warning("[ACHIEVEMENTS] UpdateStoreAchievements");
        GameServices.Client.LoadAchievements(store =>
        {
            _store = store;
            Log.Warning(store.Count > 0
                ? $"[ACHIEVEMENTS] OnStoreAchievementsLoaded:{store.Count}"
                : "[ACHIEVEMENTS] OnStoreAchievementsLoaded:null or 0");

            // Marked here, ahead of the conditions' start, so that the cat finds its saved skin unlocked.
            foreach (var model in Achievements)
            {
                // The flag is only ever turned on here, so a win that the services do not list yet
                // is kept. Setting it directly raises no OnAchieved, so an old win is neither
                // reported again nor shown on a plaque.
                model.isAchieved |= store.Contains(new StoreAchievement(model.achievementID, true));
            }

            complete?.Invoke();
        });
    }

    public void ShowAchievements()
    {
        // Without a signed-in user this logs in first and calls itself again on success; a failed
        // login shows nothing.
        if (social.IsUserAuthenticated)
            GameServices.Client.Show(ServicesScreen.Achievements);
        else
            social.LogIn(success => { if (success) ShowAchievements(); });
    }

    private static List<AchievementModel> Load()
    {
        var local = Assets.GetAll<AchievementLocalModel>(AchievementLocalModel.Folder).OrderBy(definition => definition.Order).ToList();
        Log.Warning($"[ACHIEVEMENTS] Load {local.Count} Local achievements From Resources");
        Log.Warning($"[ACHIEVEMENTS] OnLocalAchievementsLoaded: {local.Count}");
        List<AchievementModel> models = [.. local.Select(definition => new AchievementModel(definition))];
        Log.Warning("[ACHIEVEMENTS] MobileAchievementsManager Initialize");
        return models;
    }

    /// <summary>Reports no progress for one achievement; the models, and so what the menu shows, stay as they are.</summary>
    public static void ClearAchievement(string? achievementID)
    {
        if (!string.IsNullOrEmpty(achievementID))
            GameServices.Client.ReportAchievement(achievementID, 0);
    }

    public static void ClearAchievements()
    {
        Log.Warning("[ACHIEVEMENTS] ClearAchievements");
        foreach (var definition in Assets.GetAll<AchievementLocalModel>(AchievementLocalModel.Folder))
            ClearAchievement(definition.AchievementId);
    }

    private static void SetAchievement(AchievementModel model) => GameServices.Client.ReportAchievement(
        model.achievementID,
        WonProgress,
        success => Log.Info($"[ACHIEVEMENTS] achievement: {model.achievementID} ReportProgress:{success}"));
}
