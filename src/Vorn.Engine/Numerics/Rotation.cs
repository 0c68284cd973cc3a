namespace Vorn.Engine.Numerics;

/// <summary>Rotations from and to angles: first about z, then x, then y, in degrees.</summary>
public static class Rotation
{
    public static Quaternion Euler(float x, float y, float z)
    {
        if (x != 0 || y != 0)
        {
            return Quaternion.CreateFromYawPitchRoll(y * Maths.Deg2Rad, x * Maths.Deg2Rad, z * Maths.Deg2Rad);
        }

        var half = Maths.Direction(z / 2);
        return new Quaternion(0, 0, half.Y, half.X);
    }

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>Turns +z to a direction, keeping +y as upright as it can.</summary>
    public static Quaternion Look(Vector3 direction) => Euler(
        -MathF.Atan2(direction.Y, new Vector2(direction.X, direction.Z).Length()) * Maths.Rad2Deg,
        MathF.Atan2(direction.X, direction.Z) * Maths.Rad2Deg,
        0);

    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        return Maths.Rad2Deg * new Vector3(
            MathF.Asin(Math.Clamp(-m.M32, -1, 1)), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
    }
}
