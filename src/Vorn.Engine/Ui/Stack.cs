namespace Vorn.Engine.Ui;

/// <summary>Lines up the active children.</summary>
public sealed class Stack : Component
{
    public Vector2 Step { get; set; }

    /// <summary>The line's middle lies on the origin, not its start.</summary>
    public bool Centered { get; set; }

    /// <summary>From the first child's place to the place after the last.</summary>
    public Vector2 Extent
    {
        get
        {
            int count = 0;
            for (int i = 0; i < Owner.Children.Count; i++)
            {
                count += Owner.Children[i].ActiveSelf ? 1 : 0;
            }

            return Step * count;
        }
    }

    protected override void LateUpdate()
    {
        var place = Centered ? (Step - Extent) / 2 : default;
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is { ActiveSelf: true, Transform: var child })
            {
                child.LocalPosition = place.WithZ(0);
                place += Step;
            }
        }
    }
}
