namespace Vorn.Achievements.Conditions;

/// <summary>Lives picked up over all time, or lives held at once.</summary>
public sealed class CollectLifesCondition : BaseAchievementCondition
{
    public int CollectAmount = 1;
    public bool ForAllTime;

    public override void Init()
    {
        if (ForAllTime)
        {
            Saved.Levels.OnLiveCollected += Follow(() => Saved.Levels.CollectedLives >= CollectAmount);
        }
        else
        {
            Cat.OnLifesAmountChanged += lives => IsDone = lives >= CollectAmount;
        }
    }
}
