/*
 * Done once the saved count of survival bonuses reaches SurvivalBonuses, tested at Init and on
 * each addition.
 */
namespace Vorn.Achievements.Conditions;

public sealed class CollectSurvivalBonusesCondition : BaseAchievementCondition
{
    public int SurvivalBonuses = 1;

    public override void Init() =>
        Saved.Levels.OnAddedSurvivalBonus += Follow(() => Saved.Levels.LevelsSurvivalBonusses >= SurvivalBonuses);
}
