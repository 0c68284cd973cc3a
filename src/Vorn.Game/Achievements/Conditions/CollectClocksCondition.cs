/*
 * Done once the saved clock count reaches CollectAmount, tested at Init and on each
 * OnClockCollected.
 */
namespace Vorn.Achievements.Conditions;

public sealed class CollectClocksCondition : BaseAchievementCondition
{
    public int CollectAmount = 1;

    public override void Init() => Saved.Levels.OnClockCollected += Follow(() => Saved.Levels.CollectedClocks >= CollectAmount);
}
