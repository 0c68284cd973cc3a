namespace Vorn.Achievements;

public interface IAchievementsManager
{
    IReadOnlyList<AchievementModel> Achievements { get; }

    /// <summary>Starts the conditions of what is still to be won. Called once, when all managers exist.</summary>
    void ForceInitialize();

    bool AchievementIsOpened(string achievementID);

    bool IsAchievementsLoaded();

    void UpdateStoreAchievements(Action? complete);

    void ShowAchievements();
}
