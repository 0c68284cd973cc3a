namespace Vorn.Levels.Motions;

/// <summary>Swells or shrinks to a multiple of its authored size and back.</summary>
public sealed class Pulse : ShuttleMotion
{
    public Vector2 To = new(1.5f);

    protected override void PlaceAt(ref Pose local, float time) =>
        local.Scale = Rest.Scale * Vector2.Lerp(Vector2.One, To, Reach(time));
}
