/*
 * Counts ordinary levels in a row whose results hold all the listed bonuses. A world start, a boss
 * level or a missing bonus returns the count to zero.
 */
namespace Vorn.Achievements.Conditions;

/// <summary>Every ordinary level of one world finished with all the listed bonuses.</summary>
public sealed class CollectWorldBonusesCondition : BaseAchievementCondition
{
    private const int LevelsInARow = 8;

    public List<string> Bonuses = [];

    private int _successAmount;

    public override void Init()
    {
        Events.OnWorldStart += _ => _successAmount = 0;
        Core.Instance.Score.OnCalculateLevelResults += results =>
        {
            _successAmount = !OnBossLevel && Bonuses.All(results.ContainsKey) ? _successAmount + 1 : 0;
            Log.Info($"[AC] CollectWorldBonuses successAmount:{_successAmount}");
            // A boss level clears the count but not the flag, so a row of eight just before it
            // still stands.
            if (!OnBossLevel)
            {
                IsDone = _successAmount >= LevelsInARow;
            }
        };
    }
}
