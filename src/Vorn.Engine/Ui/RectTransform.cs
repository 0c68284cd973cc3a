/*
 * Works out a rectangle from a size, a pivot and anchors that are shares of the parent's
 * rectangle. Rect is computed afresh at each call, but the anchor point is stored in the
 * Transform, so it must be pushed there again whenever a setting changes. Change does that for the
 * whole subtree, and OnRehomed for one object.
 */
namespace Vorn.Engine.Ui;

/// <summary>An object's rectangle, anchored in its parent's. Its anchored position is its transform's local one.</summary>
public sealed class RectTransform : Component
{
    private Vector2 _size;
    private Vector2 _pivot = new(0.5f);
    private Bounds _anchors = Bounds.Around(new Vector2(0.5f), default);

    /// <summary>Along a stretched axis it is added to the parent's.</summary>
    public Vector2 Size { get => _size; set => Change(ref _size, value); }

    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>Shares of the parent's rectangle; where the corners differ, it stretches.</summary>
    public Bounds Anchors { get => _anchors; set => Change(ref _anchors, value); }

    /// <summary>In the object's own space.</summary>
    public Bounds Rect
    {
        // In a parent 800 wide, anchors from 0 to 1 and a size of -40 give 760, which a pivot of
        // 0.5 lays from -380 to 380. A negative result becomes 0, and a canvas takes the screen's
        // size.
        get
        {
            var size = Get<Canvas>() is null ? Vector2.Max(_size + _anchors.Size * ParentRect.Size, default) : Screen.Size;
            return new Bounds(-_pivot * size, (Vector2.One - _pivot) * size);
        }
    }

    /// <summary>The middle of the rectangle, in logical pixels: where to point at it.</summary>
    public Vector2 ScreenCenter => Transform.TransformPoint(Rect.Center.WithZ(0)).XY + Screen.Size / 2;

    /// <summary>An object without a rectangle passes its parent's on.</summary>
    private Bounds ParentRect
    {
        get
        {
            for (var above = Owner.Parent; above is not null; above = above.Parent)
            {
                if (above.Get<Canvas>() is not null)
                {
                    return Bounds.Around(default, Screen.Size);
                }

                if (above.Get<RectTransform>() is { } outer)
                {
                    // A direct parent's rectangle is used with its pivot offset. Past a plain
                    // object only the size holds, centred on that object's origin: 0 to 200
                    // becomes -100 to 100.
                    return above == Owner.Parent ? outer.Rect : Bounds.Around(default, outer.Rect.Size);
                }
            }

            return default;
        }
    }

    public Vector2 ScreenToLocal(Vector2 screenPoint) => Transform.InverseTransformPoint((screenPoint - Screen.Size / 2).WithZ(0)).XY;

    /// <summary>
    /// A scale of 0 cannot be inverted, and the point would come back as the origin, which usually
    /// lies inside the rectangle.
    /// </summary>
    public bool Contains(Vector2 screenPoint) => Transform.Matrix.GetDeterminant() != 0 && Rect.Contains(ScreenToLocal(screenPoint));

    internal void Read(Node node)
    {
        _anchors = node["anchor"] is { } anchor ? ReadAnchors(anchor) : _anchors;
        // Anchors are read first because the pivot falls back on their centre: "left" alone gives
        // a pivot of (0, 0.5), so the left edges meet.
        _pivot = node["pivot"] is { } pivot ? ReadAnchors(pivot).Center : _anchors.Center;
        _size = node["size"]?.As<Vector2>() ?? default;
    }

    /// <summary>
    /// In a parent from -400 to 400, anchors from 0 to 1 with a pivot of 0.5 give -400 + 0.5 * 800
    /// = 0.
    /// </summary>
    internal override void OnRehomed() => Transform.Anchor = ParentRect.Min + (_anchors.Min + _anchors.Size * _pivot) * ParentRect.Size;

    /// <summary>
    /// Words are applied in turn, each to its own axis: "top-left" ends at (0, 1). The stretch-x
    /// and stretch-y forms are renamed first, as the split at '-' would break them.
    /// </summary>
    private static Bounds ReadAnchors(Node node) => node.IsList
        ? Bounds.Around(node.As<Vector2>(), default)
        : node.Text.Replace("stretch-x", "wide").Replace("stretch-y", "tall").Split('-', ' ').Aggregate(Bounds.Around(new(0.5f), default), (a, word) => word switch
        {
            "center" => a,
            "left" => new(a.Min with { X = 0 }, a.Max with { X = 0 }),
            "right" => new(a.Min with { X = 1 }, a.Max with { X = 1 }),
            "bottom" => new(a.Min with { Y = 0 }, a.Max with { Y = 0 }),
            "top" => new(a.Min with { Y = 1 }, a.Max with { Y = 1 }),
            "wide" => new(a.Min with { X = 0 }, a.Max with { X = 1 }),
            "tall" => new(a.Min with { Y = 0 }, a.Max with { Y = 1 }),
            "stretch" => new(Vector2.Zero, Vector2.One),
            _ => throw node.Error($"'{node.Text}' is not an anchor"),
        });

    private static void Relayout(SceneObject from)
    {
        from.Get<RectTransform>()?.OnRehomed();
        for (int i = 0; i < from.Children.Count; i++)
        {
            Relayout(from.Children[i]);
        }
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Relayout(Owner);
    }
}
