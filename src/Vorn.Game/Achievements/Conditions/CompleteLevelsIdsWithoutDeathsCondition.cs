/*
 * Gathers the slots finished since the world began or since the last unshielded death, and is done
 * when they include all of LevelsIds.
 */
namespace Vorn.Achievements.Conditions;

/// <summary>The listed slots of one world's chain, all finished with no death in between.</summary>
public sealed class CompleteLevelsIdsWithoutDeathsCondition : BaseAchievementCondition
{
    public List<int> LevelsIds = [];

    private readonly HashSet<int> _completedLevelsIds = [];

    public override void Init()
    {
        Events.OnWorldStart += _ => _completedLevelsIds.Clear();
        OnDeath(() =>
        {
            if (!IsShielded)
            {
                _completedLevelsIds.Clear();
            }
        });
        Events.OnGameLevelFinish += _ =>
        {
            _completedLevelsIds.Add(Core.Instance.LM.CurrentLevelID);
            // Other finished slots do no harm, and an empty list is met by the first finish.
            IsDone = _completedLevelsIds.IsSupersetOf(LevelsIds);
        };
    }
}
