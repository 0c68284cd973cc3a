namespace Vorn.Levels.Motions;

/// <summary>Slides out by an offset and back.</summary>
public sealed class Slide : ShuttleMotion
{
    public Vector2 By;

    protected override void PlaceAt(ref Pose local, float time) => local.Position = Rest.Position + By * Reach(time);
}
