namespace Vorn.Bosses;

/// <summary>
/// Timed routines that end together. They run on the hub, which outlives attacks and scenes, so whoever starts one must be
/// able to call it off.
/// </summary>
public sealed class RoutineGroup
{
    private readonly List<CustomCoroutine> _routines = [];

    /// <summary>Runs the action after some seconds of game time, not counting pauses.</summary>
    public CustomCoroutine Wait(float seconds, Action action) => Add(Core.Instance.Wait(seconds, action));

    /// <summary>Runs the body at the end of every frame while the condition holds, not counting pauses.</summary>
    public CustomCoroutine EachFrame(
        CustomCoroutine.ConitionDel condition, CustomCoroutine.BodyDelegate body, Action? onFinish = null) =>
        Add(Core.Instance.StartCoroutine(
            CustomCoroutine.YieldType.WAIT_FOR_END_OF_FRAME, condition.Invoke, body.Invoke, 0, onFinish));

    /// <summary>Runs the body every so many seconds while the condition holds, the first time after one such wait.</summary>
    public CustomCoroutine Every(float seconds, CustomCoroutine.ConitionDel condition, CustomCoroutine.BodyDelegate body) =>
        Add(Core.Instance.StartRepeatCoroutine(condition, body, () => seconds, () => seconds));

    public CustomCoroutine Add(CustomCoroutine routine)
    {
        _routines.Add(routine);
        return routine;
    }

    public void StopAll()
    {
        foreach (var routine in _routines)
            Core.Existing?.StopCoroutine(routine);
        _routines.Clear();
    }
}
