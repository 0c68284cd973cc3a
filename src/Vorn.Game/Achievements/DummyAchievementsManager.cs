/*
 * Gives an empty list and negative answers, and does nothing when asked to start or show
 * achievements.
 */
namespace Vorn.Achievements;

/// <summary>For a build without game services: nothing can be won.</summary>
public sealed class DummyAchievementsManager : IAchievementsManager
{
    public DummyAchievementsManager()
    {
        // The authored achievements are counted for the log alone; no models are made of them.
        Log.Warning($"[ACHIEVEMENTS] Load {Assets.GetAll<AchievementLocalModel>(AchievementLocalModel.Folder).Count()} Local achievements From Bundles");
        Log.Warning("[SOCIAL] DummyAchievementsManager Initialize");
    }

    public IReadOnlyList<AchievementModel> Achievements => [];

    public void ForceInitialize()
    {
    }

    public bool AchievementIsOpened(string achievementID) => false;

    public bool IsAchievementsLoaded() => false;

    /// <summary>
    /// Completes at once, so a caller that waits for the callback can go on.
    /// </summary>
    public void UpdateStoreAchievements(Action? complete) => complete?.Invoke();

    public void ShowAchievements()
    {
    }
}
