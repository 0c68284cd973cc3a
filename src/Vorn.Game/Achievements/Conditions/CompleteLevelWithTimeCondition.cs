/*
 * Notes the clock at each game level start, and at the finish compares the whole seconds gone by
 * with CompleteTime. A finish with no start noted leaves the condition unmet.
 */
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
        Events.OnGameLevelStart += _ =>
        {
            Log.Error("OnGameLevelStart");
            _start = Machine.Current.Clock.Now;
        };
        Events.OnGameLevelFinish += _ =>
        {
            Log.Error("OnGameLevelFinish");
            IsDone = _start is { } start && Finished(start, Machine.Current.Clock.Now);
        };
    }

    private bool Finished(DateTime start, DateTime end)
    {
        // The cast drops the fraction: 60.9 seconds becomes 60, so Less with a CompleteTime of 60
        // is still met, and so is Equals.
        var result = Meets((int)(end - start).TotalSeconds);
        Log.Error($"start:{start.TimeOfDay} end:{end.TimeOfDay} difference:{end - start} result:{result}");
        return result;
    }

    private bool Meets(int seconds) => Condition switch
    {
        eConditionOperator.Greater => seconds >= CompleteTime,
        eConditionOperator.Less => seconds <= CompleteTime,
        eConditionOperator.Equals => seconds == CompleteTime,
        eConditionOperator.NotEquals => seconds != CompleteTime,
        _ => NotImplemented(),
    };

    /// <summary>
    /// Reached only by a number outside the enum, which is logged and counts as not met.
    /// </summary>
    private bool NotImplemented()
    {
        Log.Error("Condition not implemented:" + Condition);
        return false;
    }
}
