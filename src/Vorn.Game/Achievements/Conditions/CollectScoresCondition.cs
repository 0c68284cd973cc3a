namespace Vorn.Achievements.Conditions;

/// <summary>The score of a run at its game over, or else the running total over all time.</summary>
public sealed class CollectScoresCondition : BaseAchievementCondition
{
    public int CollectAmount = 1;
    public bool ForAllTime;

    public override void Init()
    {
        if (ForAllTime)
        {
            Saved.Player.OnScoresAdded += Follow(() => Saved.Player.TotalGameScores >= CollectAmount);
        }

        Cat.OnGameOver += () => IsDone = Core.Instance.Score.TotalPlayerScore >= CollectAmount;
    }
}
