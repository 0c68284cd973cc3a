/*
 * Gives stateless helpers for blending, stepping and wrapping numbers and angles. Clamp01 keeps
 * shares within 0 to 1, and Repeat is the base of the wrapping: PingPong folds it, and DeltaAngle
 * uses it to find the shorter turn, on which LerpAngle and MoveTowardsAngle build.
 */
namespace Vorn.Engine.Numerics;

/// <summary>Arithmetic that games keep needing. Angles are degrees.</summary>
public static class Maths
{
    public const float Deg2Rad = MathF.PI / 180;
    public const float Rad2Deg = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>The share is clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float share) => from + (to - from) * Clamp01(share);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float share) => Vector2.Lerp(from, to, Clamp01(share));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float share) => Vector3.Lerp(from, to, Clamp01(share));

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float share) => Lerp(from, to, Ease.Smooth.Apply(share));

    /// <summary>
    /// A target within one step is returned as it is, so repeated calls arrive and do not swing
    /// around it.
    /// </summary>
    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(1, to - from) * step;

    /// <summary>
    /// Floor makes negative values wrap upwards: -30 in 360 gives 330. The clamp catches rounding
    /// at the ends; the length must be above zero.
    /// </summary>
    public static float Repeat(float value, float length) => Math.Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>
    /// With a length of 2, a value of 3 comes back to 1.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shorter turn from one angle to another.</summary>
    public static float DeltaAngle(float from, float to)
    {
        // From 350 to 10 the difference of -340 wraps to 20; from 10 to 350 it is 340, which
        // becomes -20.
        float turn = Repeat(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float LerpAngle(float from, float to, float share) => from + DeltaAngle(from, to) * Clamp01(share);

    /// <summary>
    /// The result is not wrapped: going from 350 to 10 ends at 370.
    /// </summary>
    public static float MoveTowardsAngle(float from, float to, float step) => MoveTowards(from, from + DeltaAngle(from, to), step);

    /// <summary>The unit vector at an angle from +x.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Deg2Rad);
        return new Vector2(cos, sin);
    }
}
