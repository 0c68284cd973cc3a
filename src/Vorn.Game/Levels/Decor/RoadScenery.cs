namespace Vorn.Levels.Decor;

/// <summary>A repeating picture that goes by with the road, the slower the further off it is.</summary>
public sealed class RoadScenery : Component
{
    [Authored] public Transform Road = null!;

    /// <summary>Its share of the road's speed.</summary>
    public float Share = 1;

    /// <summary>The width after which the picture repeats.</summary>
    public float Period = 1;

    protected override void LateUpdate() =>
        Transform.LocalPosition = Transform.LocalPosition.WithX(Period / 2 - Maths.Repeat(-Road.Position.X * Share, Period));
}
