namespace Vorn.Engine.Numerics;

/// <summary>What the library's vectors lack.</summary>
public static class Vectors
{
    private const float Tiny = 1e-5f;

    extension(Vector2 vector)
    {
        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => vector.Length() is var length and > Tiny ? vector / length : default;

        public float Angle => MathF.Atan2(vector.Y, vector.X) * Maths.Rad2Deg;

        /// <summary>Turned a quarter counter-clockwise.</summary>
        public Vector2 Perpendicular => new(-vector.Y, vector.X);

        public Vector3 WithZ(float z) => new(vector, z);

        public Vector2 Rotated(float degrees)
        {
            var turn = Maths.Direction(degrees);
            return vector * turn.X + vector.Perpendicular * turn.Y;
        }

        public Vector2 ClampLength(float most) => vector.Length() > most ? vector.Normalized * most : vector;

        public Vector2 MoveTowards(Vector2 target, float step) =>
            Vector2.Distance(vector, target) <= step ? target : vector + (target - vector).Normalized * step;
    }

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is var length and > Tiny ? vector / length : default;

        public Vector3 WithX(float x) => vector with { X = x };

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => vector with { Z = z };

        public Vector3 ClampLength(float most) => vector.Length() > most ? vector.Normalized * most : vector;

        public Vector3 MoveTowards(Vector3 target, float step) =>
            Vector3.Distance(vector, target) <= step ? target : vector + (target - vector).Normalized * step;

        /// <summary>
        /// Turns from one vector to the other the short way round while its length changes evenly; <paramref name="t"/>
        /// is clamped to 0..1. Opposite vectors turn through the depth, so that a flat scene sees a straight path.
        /// </summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            t = Maths.Clamp01(t);
            var (fromLength, toLength) = (from.Length(), to.Length());
            if (fromLength < Tiny || toLength < Tiny)
                return Vector3.Lerp(from, to, t);

            var (start, end) = (from / fromLength, to / toLength);
            var cos = Math.Clamp(Vector3.Dot(start, end), -1, 1);
            var side = end - start * cos;
            if (side.Length() < Tiny)
            {
                if (cos > 0)
                    return start * Maths.Lerp(fromLength, toLength, t);
                side = Vector3.Cross(Vector3.Cross(start, Vector3.UnitZ), start);
                if (side.Length() < Tiny)
                    side = Vector3.Cross(start, Vector3.UnitX);
            }

            var turn = MathF.Acos(cos) * t;
            return (start * MathF.Cos(turn) + side.Normalized * MathF.Sin(turn)) * Maths.Lerp(fromLength, toLength, t);
        }
    }
}
