namespace Vorn.Cutscenes;

/// <summary>A timeline clip that runs its event on each of its frames.</summary>
public sealed class TimedInGameEventPA : TimelineClip
{
    [Authored] public TimedInGameEvent InGameEvent = null!;

    public override void OnEnter() => InGameEvent.Start();

    public override void OnFrame() => InGameEvent.OnExecute(Target);
}
