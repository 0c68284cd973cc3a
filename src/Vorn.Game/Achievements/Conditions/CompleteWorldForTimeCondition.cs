/*
 * Takes the time between a world's start and its finish. With AnyWorld off, the finish of another
 * world leaves the flag alone.
 */
namespace Vorn.Achievements.Conditions;

/// <summary>A world finished within so many whole minutes by the wall clock.</summary>
public sealed class CompleteWorldForTimeCondition : BaseAchievementCondition
{
    public int Minutes = 1;
    public bool AnyWorld = true;
    public string WorldId = "";

    private DateTime? _start;

    public override void Init()
    {
        Events.OnWorldStart += _ => _start = Machine.Current.Clock.Now;
        Events.OnWorldFinish += world =>
        {
            if (_start is { } start && (AnyWorld || world == WorldId))
            {
                // The fraction is dropped, so with Minutes at 10 a run of 10:59 still passes.
                IsDone = (int)(Machine.Current.Clock.Now - start).TotalMinutes <= Minutes;
            }
        };
    }
}
