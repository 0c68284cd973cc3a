namespace Vorn.Levels.Motions;

/// <summary>A collider at a later moment. Valid until the level next moves.</summary>
/// <param name="ToPresent">Takes a point to where it would have to be now to lie the same way to the collider.</param>
public readonly record struct Outlook(Collider Collider, bool Solid, Matrix3x2 ToPresent)
{
    /// <summary>The signed distance from a point; an estimate for a shape that stretches unevenly.</summary>
    public float Distance(Vector2 point) =>
        Collider.Distance(Vector2.Transform(point, ToPresent)) / MathF.Sqrt(MathF.Abs(ToPresent.GetDeterminant()));
}
