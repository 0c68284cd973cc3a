namespace Vorn.Achievements.Conditions;

/// <summary>An ordinary level finished in so many whole seconds by the wall clock. The bounds count as met.</summary>
public sealed class CompleteLevelWithTimeCondition : BaseAchievementCondition
{
    public eConditionOperator Condition;
    public int CompleteTime = 1;

    private DateTime? _start;

    public enum eConditionOperator
    {
        Greater,
        Less,
        Equals,
        NotEquals,
    }

    public override void Init()
    {
        Events.OnGameLevelStart += _ => _start = Machine.Current.Clock.Now;
        Events.OnGameLevelFinish += _ => IsDone = _start is { } start && Meets((int)(Machine.Current.Clock.Now - start).TotalSeconds);
    }

    private bool Meets(int seconds) => Condition switch
    {
        eConditionOperator.Greater => seconds >= CompleteTime,
        eConditionOperator.Less => seconds <= CompleteTime,
        eConditionOperator.Equals => seconds == CompleteTime,
        _ => seconds != CompleteTime,
    };
}
