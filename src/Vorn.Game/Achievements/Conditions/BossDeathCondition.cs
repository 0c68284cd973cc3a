/*
 * Looks up the boss level of the current world on each boss kill and compares its BossID with the
 * authored one; a different boss clears the flag.
 */
namespace Vorn.Achievements.Conditions;

public sealed class BossDeathCondition : BaseAchievementCondition
{
    public string BossID = "";

    public override void Init() => Events.OnBossKilled += _ =>
    {
        var chains = Core.Instance.LR;
        if (chains.GetBossLevelDataByWorldId(chains.CurrentWorldId) is { } boss)
        {
            IsDone = boss.BossID == BossID;
        }
        else
        {
            Log.Error($"[EXEPTION] Not Find BossData with ID: {BossID} By Current World ID:{chains.CurrentWorldId}");
        }
    };
}
