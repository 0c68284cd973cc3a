namespace Vorn.Cutscenes.Events;

/// <summary>One thing that a timeline does to the game.</summary>
public abstract class BaseInGameEvent : Asset
{
    /// <param name="target">The object that the clip's track is bound to.</param>
    public abstract void OnExecute(SceneObject target);
}

/// <summary>Runs once, as its clip starts.</summary>
public abstract class SingleInGameEvent : BaseInGameEvent;

/// <summary>Runs on every frame of its clip.</summary>
public abstract class TimedInGameEvent : BaseInGameEvent
{
    public virtual void Start() { }
}
