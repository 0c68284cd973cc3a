/*
 * Reads from the save whether Helper is unlocked, at Init and again whenever a helper is unlocked.
 */
namespace Vorn.Achievements.Conditions;

public sealed class HelperUnlockedCondition : BaseAchievementCondition
{
    public HelpersManager.HelpersIds Helper;

    public override void Init()
    {
        var update = Follow(() => Saved.Helpers.IsHelperUnlocked(Helper));
        Saved.Helpers.OnHelperUnlocked += _ => update();
    }
}
