namespace Vorn.Engine.Animation;

/// <summary>A stretch of a timeline that runs code. Each director has its own copy.</summary>
public abstract class TimelineClip
{
    public float At { get; set; }

    public float Length { get; set; } = 0.5f;

    /// <summary>The object that its track is bound to; the director's own when the track names none.</summary>
    public SceneObject Target { get; internal set; } = null!;

    public Director Director { get; internal set; } = null!;

    internal bool IsInside { get; set; }

    /// <summary>Also called for a clip that one frame passes over whole.</summary>
    public virtual void OnEnter() { }

    public virtual void OnFrame() { }

    public virtual void OnExit() { }

    /// <summary>The timeline stopped.</summary>
    public virtual void OnStop() { }
}
