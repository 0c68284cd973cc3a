namespace Vorn.Cutscenes;

/// <summary>A timeline clip that runs its event once, as it starts.</summary>
public sealed class SingleInGameEventPA : TimelineClip
{
    [Authored] public SingleInGameEvent InGameEvent = null!;

    public override void OnEnter() => InGameEvent.OnExecute(Target);
}
