namespace Vorn.Bosses.Baphomet;

/// <summary>A part of the fight whose timed routines end when its object is switched off or its scene goes.</summary>
public abstract class TimedComponent : Component
{
    protected RoutineGroup Routines { get; } = new();

    protected override void OnDisable() => Routines.StopAll();
}
