namespace Vorn.Bullets;

/// <summary>The angles of the bullet patterns: degrees, 0 is up, and 90 is to the left.</summary>
public static class FeskUtil
{
    /// <summary>The plane that bullets fly in.</summary>
    public enum AXIS
    {
        X_AND_Y,
        X_AND_Z,
    }

    public static bool IsGamePaused => Core.Existing is { HasControl: true, GC.IsPaused: true };

    /// <summary>
    /// Seconds of the bullets' clock. A pause does not hold the wait: the clock keeps the reading of the frame before it,
    /// so the wait goes on counting, and a volley that falls due meanwhile comes the moment that the pause ends.
    /// </summary>
    public static IEnumerable<WaitFor> WaitForSeconds(float seconds)
    {
        var clock = FeskTimer.instance;
        for (var waited = 0f; waited < seconds; waited += clock.deltaTime)
            yield return WaitFor.NextFrame;
    }

    /// <summary>Frames for as long as the game is paused: nothing fires in a pause.</summary>
    public static IEnumerable<WaitFor> WaitWhilePaused()
    {
        while (IsGamePaused)
            yield return WaitFor.NextFrame;
    }

    /// <summary>Fans ways out from the base angle, one to each side in turn.</summary>
    public static float GetShiftedAngle(int wayIndex, float baseAngle, float betweenAngle) =>
        baseAngle + (wayIndex % 2 == 0 ? -wayIndex / 2 : (wayIndex + 1) / 2) * betweenAngle;

    public static float Get360Angle(float angle)
    {
        while (angle < 0)
            angle += 360;
        while (angle > 360)
            angle -= 360;
        return angle;
    }

    public static float GetAngleFromTwoPosition(Transform from, Transform? to, AXIS axis)
    {
        if (to is null)
            return 0;

        var way = to.Position - from.Position;
        return -Get360Angle(MathF.Atan2(way.X, axis == AXIS.X_AND_Y ? way.Y : way.Z) * Maths.Rad2Deg);
    }

    public static Vector3 GetDirection(float angle, AXIS axis)
    {
        var (sin, cos) = MathF.SinCos(angle * Maths.Deg2Rad);
        return axis == AXIS.X_AND_Y ? new Vector3(-sin, cos, 0) : new Vector3(-sin, 0, cos);
    }

    public static Quaternion GetRotation(float angle, AXIS axis) =>
        Quaternion.CreateFromAxisAngle(axis == AXIS.X_AND_Y ? Vector3.UnitZ : -Vector3.UnitY, angle * Maths.Deg2Rad);

    public static Transform? GetTransformFromTagName(string tagName) => tagName == "" ? null : Stage.FindByTag(tagName)?.Transform;
}
