namespace Vorn.Levels.Motions;

/// <summary>Circles its authored position without turning, starting on the right.</summary>
public sealed class Orbit : Motion
{
    public Vector2 Radius = new(4);

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float Speed = 60;

    public override float Period => 360 / MathF.Abs(Speed);

    protected override void PlaceAt(ref Pose local, float time) =>
        local.Position = Rest.Position + Radius * Maths.Direction(Speed * time);
}
