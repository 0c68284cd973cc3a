namespace Vorn.Achievements.Conditions;

public sealed class CompleteBossWithoutDeathsCondition : BaseAchievementCondition
{
    private bool _deathInBossScene;

    public override void Init()
    {
        // A death may restart the boss's scene, so it is the way to the next boss that wipes the slate.
        Events.OnGameLevelStart += _ => _deathInBossScene = false;
        OnDeath(() => _deathInBossScene = IsShielded ? _deathInBossScene : OnBossLevel);
        Events.OnBossLevelFinish += _ => IsDone = !_deathInBossScene;
    }
}
