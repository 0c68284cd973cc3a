namespace Vorn.Player;

public sealed class PlayerSkinModel : Asset
{
    public int skinID;
    [Authored] public string skinName = null!;
    public AchievementLocalModel? requiredAchievement;

    /// <summary>Draws the whole cat, in place of whatever sprite it is put on.</summary>
    [Authored] public Material skinMaterial = null!;

    public bool IsUnlocked()
    {
        if (requiredAchievement is null)
        {
            return true;
        }

        var achievements = Core.Instance.Social.Achievements;
        return achievements.IsAchievementsLoaded() && achievements.AchievementIsOpened(requiredAchievement.AchievementId);
    }
}
