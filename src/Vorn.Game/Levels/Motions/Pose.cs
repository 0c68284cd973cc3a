namespace Vorn.Levels.Motions;

/// <summary>Where an object stands within its parent, and whether its colliders are switched on.</summary>
public record struct Pose(Vector2 Position, float Angle, Vector2 Scale, bool Solid)
{
    public static Pose Of(Transform transform) => new(transform.LocalPosition.XY, transform.LocalAngle, transform.LocalScale.XY, true);

    public readonly Matrix3x2 Matrix =>
        Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(Angle * Maths.Deg2Rad) * Matrix3x2.CreateTranslation(Position);
}
