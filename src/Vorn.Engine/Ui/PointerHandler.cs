namespace Vorn.Engine.Ui;

/// <summary>Takes the pointer over its object's rectangle.</summary>
public abstract class PointerHandler : Component
{
    /// <summary>The pointer is over it or over a handler inside it.</summary>
    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    public override void Check(ContentCheck check)
    {
        if (Get<RectTransform>() is null)
        {
            check.Report($"'{Owner.Path}' takes the pointer, so it needs a size");
        }
    }

    internal virtual bool Covers(Vector2 screenPoint) => Get<RectTransform>()?.Contains(screenPoint) == true;

    protected internal virtual void PointerEntered() { }

    protected internal virtual void PointerExited() { }

    protected internal virtual void PointerPressed() { }

    /// <summary>Every frame from a press on it, or inside it, to the release.</summary>
    protected internal virtual void PointerDragged() { }

    protected internal virtual void PointerReleased() { }

    protected internal virtual void Clicked() { }

    protected internal virtual void Scrolled(float notches) { }
}

/// <summary>Keeps the pointer from what lies behind.</summary>
public sealed class PointerBlocker : PointerHandler;
