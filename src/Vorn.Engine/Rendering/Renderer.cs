namespace Vorn.Engine.Rendering;

/// <summary>How a picture meets what is behind it.</summary>
public enum Blend { Normal, Add, Multiply }

/// <summary>
/// Something that draws. In the world, lower orders come first, then what is farther in z, then what was made earlier;
/// under a canvas the tree decides.
/// </summary>
public abstract class Renderer : Component
{
    private static long _made;

    public Color Color { get; set; } = Color.White;

    public Blend Blend { get; set; }

    public int Order { get; set; }

    internal long Sequence { get; } = Interlocked.Increment(ref _made);

    internal bool IsOnCanvas { get; private set; }

    /// <summary>The painter is set to this object's space, and applies the tint of the tree.</summary>
    public abstract void Draw(Painter painter);

    internal override void OnRehomed() => IsOnCanvas = GetInParent<Canvas>() is not null;

    /// <summary>An override must call this one.</summary>
    protected override void OnEnable()
    {
        OnRehomed();
        Runtime.Current.Renderer.Add(this);
    }
}
