namespace Vorn.Achievements.Conditions;

/// <summary>Hearts gathered in one runner level.</summary>
public sealed class CollectRicLifesCondition : BaseAchievementCondition
{
    public int CollectAmount = 1;

    private LevelsSessionData? _watched;

    public override void Init()
    {
        Watch();

        // A restart brings a new session with new records.
        Events.OnLevelStart += Watch;
    }

    private void Watch()
    {
        var levels = Session.LevelsSessionData;
        if (levels != _watched)
        {
            _watched = levels;
            levels.OnCollectedRicBonus += () => IsDone = levels.CollectedRicBonuses >= CollectAmount;
        }
    }
}
