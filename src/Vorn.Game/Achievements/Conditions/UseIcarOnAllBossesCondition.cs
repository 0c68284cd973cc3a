/*
 * Done once the saved IcarUsedWorlds are as many as the worlds, tested at Init and after each use.
 */
namespace Vorn.Achievements.Conditions;

public sealed class UseIcarOnAllBossesCondition : BaseAchievementCondition
{
    public override void Init()
    {
        var update = Follow(() => Saved.Helpers.IcarUsedWorlds.Count >= Saved.Worlds.TotalWorldsAmount);
        Saved.Helpers.OnIcarUsed += _ => update();
    }
}
