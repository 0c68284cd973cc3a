/*
 * Moves, turns, scales, measures and searches transforms through extension methods. The setters,
 * adders and clampers are thin: they name a Target and hand over to Put, Add or Clamp, and the
 * last two read through Get and write back through Put. World angles are converted from and to the
 * rotation on that path, while the other targets map straight to a property. The HasChanged
 * methods share s_seen, which holds one record per transform and not per caller, so a change
 * reported to one caller is not reported again to the next.
 */
using System.Runtime.CompilerServices;
using Vorn.Engine.Numerics;

namespace Vorn.Bullets;

/// <summary>
/// Shorthands on a transform for the bullet patterns. Five targets (position, local position, angles, local angles
/// and local scale) each take `Set…`, `Add…` and `Clamp…`, whole or by one axis; the rest measure, turn and search.
/// </summary>
public static class FeskTransformExtention
{
    /// <summary>
    /// Get and Put switch on this, and both treat LocalScale as the default arm, so a new member
    /// without arms of its own would read and write the scale.
    /// </summary>
    private enum Target
    {
        Position,
        LocalPosition,
        EulerAngles,
        LocalEulerAngles,
        LocalScale,
    }

    // What a transform looked like when it was last asked whether it had changed.
    private static readonly ConditionalWeakTable<Transform, StrongBox<int>> s_seen = new();

    public static void SetPosition(this Transform t, Vector3 v) => Put(t, Target.Position, v);
    /// <summary>
    /// Takes z from the present position, so a bullet placed in the plane keeps its depth.
    /// </summary>
    public static void SetPosition(this Transform t, float x, float y) => Put(t, Target.Position, new Vector3(x, y, t.Position.Z));
    /// <summary>
    /// The vector is a value, so one axis is changed by copying the whole, replacing x and writing
    /// the whole back.
    /// </summary>
    public static void SetPositionX(this Transform t, float x) => Put(t, Target.Position, t.Position with { X = x });
    public static void SetPositionY(this Transform t, float y) => Put(t, Target.Position, t.Position with { Y = y });
    public static void SetPositionZ(this Transform t, float z) => Put(t, Target.Position, t.Position with { Z = z });
    public static void AddPosition(this Transform t, Vector3 v) => Add(t, Target.Position, v);
    public static void AddPositionX(this Transform t, float x) => Add(t, Target.Position, new Vector3(x, 0, 0));
    public static void AddPositionY(this Transform t, float y) => Add(t, Target.Position, new Vector3(0, y, 0));
    public static void AddPositionZ(this Transform t, float z) => Add(t, Target.Position, new Vector3(0, 0, z));
    /// <summary>
    /// The last argument is a mask of axes: 7 is 1 + 2 + 4, so all three are held to the bounds.
    /// </summary>
    public static void ClampPosition(this Transform t, Vector3 min, Vector3 max) => Clamp(t, Target.Position, min, max, 7);
    /// <summary>
    /// The one bound is spread over all three components, and the mask 1 then lets only the x
    /// result through.
    /// </summary>
    public static void ClampPositionX(this Transform t, float min, float max) => Clamp(t, Target.Position, new(min), new(max), 1);
    public static void ClampPositionY(this Transform t, float min, float max) => Clamp(t, Target.Position, new(min), new(max), 2);
    public static void ClampPositionZ(this Transform t, float min, float max) => Clamp(t, Target.Position, new(min), new(max), 4);

    public static void SetLocalPosition(this Transform t, Vector3 v) => Put(t, Target.LocalPosition, v);
    /// <summary>
    /// Keeps the depth under the parent, not the depth in the world.
    /// </summary>
    public static void SetLocalPosition(this Transform t, float x, float y) => Put(t, Target.LocalPosition, new Vector3(x, y, t.LocalPosition.Z));
    public static void SetLocalPositionX(this Transform t, float x) => Put(t, Target.LocalPosition, t.LocalPosition with { X = x });
    public static void SetLocalPositionY(this Transform t, float y) => Put(t, Target.LocalPosition, t.LocalPosition with { Y = y });
    public static void SetLocalPositionZ(this Transform t, float z) => Put(t, Target.LocalPosition, t.LocalPosition with { Z = z });
    public static void AddLocalPosition(this Transform t, Vector3 v) => Add(t, Target.LocalPosition, v);
    public static void AddLocalPositionX(this Transform t, float x) => Add(t, Target.LocalPosition, new Vector3(x, 0, 0));
    public static void AddLocalPositionY(this Transform t, float y) => Add(t, Target.LocalPosition, new Vector3(0, y, 0));
    public static void AddLocalPositionZ(this Transform t, float z) => Add(t, Target.LocalPosition, new Vector3(0, 0, z));
    public static void ClampLocalPosition(this Transform t, Vector3 min, Vector3 max) => Clamp(t, Target.LocalPosition, min, max, 7);
    public static void ClampLocalPositionX(this Transform t, float min, float max) => Clamp(t, Target.LocalPosition, new(min), new(max), 1);
    public static void ClampLocalPositionY(this Transform t, float min, float max) => Clamp(t, Target.LocalPosition, new(min), new(max), 2);
    public static void ClampLocalPositionZ(this Transform t, float min, float max) => Clamp(t, Target.LocalPosition, new(min), new(max), 4);

    public static void SetEulerAngles(this Transform t, Vector3 v) => Put(t, Target.EulerAngles, v);
    /// <summary>
    /// The y and z kept here are worked out from the rotation. One rotation can be written as
    /// several sets of angles, so they may differ from the numbers last set.
    /// </summary>
    public static void SetEulerAnglesX(this Transform t, float x) => Put(t, Target.EulerAngles, Get(t, Target.EulerAngles) with { X = x });
    public static void SetEulerAnglesY(this Transform t, float y) => Put(t, Target.EulerAngles, Get(t, Target.EulerAngles) with { Y = y });
    public static void SetEulerAnglesZ(this Transform t, float z) => Put(t, Target.EulerAngles, Get(t, Target.EulerAngles) with { Z = z });
    /// <summary>
    /// Adds to the angles one by one and rebuilds the rotation from the sums, which is not the same
    /// as applying a second rotation after the first.
    /// </summary>
    public static void AddEulerAngles(this Transform t, Vector3 v) => Add(t, Target.EulerAngles, v);
    public static void AddEulerAnglesX(this Transform t, float x) => Add(t, Target.EulerAngles, new Vector3(x, 0, 0));
    public static void AddEulerAnglesY(this Transform t, float y) => Add(t, Target.EulerAngles, new Vector3(0, y, 0));
    public static void AddEulerAnglesZ(this Transform t, float z) => Add(t, Target.EulerAngles, new Vector3(0, 0, z));
    /// <summary>
    /// The bounds meet the numbers that Rotation.ToEuler gives, not the turn itself: with bounds 0
    /// and 45, an angle of -10 becomes 0, but 350, the same turn, becomes 45.
    /// </summary>
    public static void ClampEulerAngles(this Transform t, Vector3 min, Vector3 max) => Clamp(t, Target.EulerAngles, min, max, 7);
    public static void ClampEulerAnglesX(this Transform t, float min, float max) => Clamp(t, Target.EulerAngles, new(min), new(max), 1);
    public static void ClampEulerAnglesY(this Transform t, float min, float max) => Clamp(t, Target.EulerAngles, new(min), new(max), 2);
    public static void ClampEulerAnglesZ(this Transform t, float min, float max) => Clamp(t, Target.EulerAngles, new(min), new(max), 4);

    public static void SetLocalEulerAngles(this Transform t, Vector3 v) => Put(t, Target.LocalEulerAngles, v);
    /// <summary>
    /// Unlike the world angles, these are read and written through the transform's own LocalEuler,
    /// with no conversion here.
    /// </summary>
    public static void SetLocalEulerAnglesX(this Transform t, float x) => Put(t, Target.LocalEulerAngles, t.LocalEuler with { X = x });
    public static void SetLocalEulerAnglesY(this Transform t, float y) => Put(t, Target.LocalEulerAngles, t.LocalEuler with { Y = y });
    public static void SetLocalEulerAnglesZ(this Transform t, float z) => Put(t, Target.LocalEulerAngles, t.LocalEuler with { Z = z });
    public static void AddLocalEulerAngles(this Transform t, Vector3 v) => Add(t, Target.LocalEulerAngles, v);
    public static void AddLocalEulerAnglesX(this Transform t, float x) => Add(t, Target.LocalEulerAngles, new Vector3(x, 0, 0));
    public static void AddLocalEulerAnglesY(this Transform t, float y) => Add(t, Target.LocalEulerAngles, new Vector3(0, y, 0));
    public static void AddLocalEulerAnglesZ(this Transform t, float z) => Add(t, Target.LocalEulerAngles, new Vector3(0, 0, z));
    public static void ClampLocalEulerAngles(this Transform t, Vector3 min, Vector3 max) => Clamp(t, Target.LocalEulerAngles, min, max, 7);
    public static void ClampLocalEulerAnglesX(this Transform t, float min, float max) => Clamp(t, Target.LocalEulerAngles, new(min), new(max), 1);
    public static void ClampLocalEulerAnglesY(this Transform t, float min, float max) => Clamp(t, Target.LocalEulerAngles, new(min), new(max), 2);
    public static void ClampLocalEulerAnglesZ(this Transform t, float min, float max) => Clamp(t, Target.LocalEulerAngles, new(min), new(max), 4);

    public static void SetLocalScale(this Transform t, Vector3 v) => Put(t, Target.LocalScale, v);
    public static void SetLocalScaleX(this Transform t, float x) => Put(t, Target.LocalScale, t.LocalScale with { X = x });
    public static void SetLocalScaleY(this Transform t, float y) => Put(t, Target.LocalScale, t.LocalScale with { Y = y });
    public static void SetLocalScaleZ(this Transform t, float z) => Put(t, Target.LocalScale, t.LocalScale with { Z = z });
    /// <summary>
    /// Adds and does not multiply: a scale of 2 with 0.5 added becomes 2.5.
    /// </summary>
    public static void AddLocalScale(this Transform t, Vector3 v) => Add(t, Target.LocalScale, v);
    public static void AddLocalScaleX(this Transform t, float x) => Add(t, Target.LocalScale, new Vector3(x, 0, 0));
    public static void AddLocalScaleY(this Transform t, float y) => Add(t, Target.LocalScale, new Vector3(0, y, 0));
    public static void AddLocalScaleZ(this Transform t, float z) => Add(t, Target.LocalScale, new Vector3(0, 0, z));
    public static void ClampLocalScale(this Transform t, Vector3 min, Vector3 max) => Clamp(t, Target.LocalScale, min, max, 7);
    public static void ClampLocalScaleX(this Transform t, float min, float max) => Clamp(t, Target.LocalScale, new(min), new(max), 1);
    public static void ClampLocalScaleY(this Transform t, float min, float max) => Clamp(t, Target.LocalScale, new(min), new(max), 2);
    public static void ClampLocalScaleZ(this Transform t, float min, float max) => Clamp(t, Target.LocalScale, new(min), new(max), 4);

    /// <summary>Back to the origin with no turn, in the world or under the parent.</summary>
    public static void ResetTransform(this Transform t, bool isWorld = false)
    {
        // isWorld chooses the space for position and rotation only; the scale is reset under the
        // parent in both cases.
        t.ResetPosition(isWorld);
        t.ResetRotation(isWorld);
        t.ResetLocalScale();
    }

    public static void ResetPosition(this Transform t, bool isWorld = false) =>
        Put(t, isWorld ? Target.Position : Target.LocalPosition, Vector3.Zero);

    /// <summary>
    /// Writes the identity rotation directly, so this reset does not pass through angles as Put
    /// does for the world target.
    /// </summary>
    public static void ResetRotation(this Transform t, bool isWorld = false)
    {
        if (isWorld)
            t.Rotation = Quaternion.Identity;
        else
            t.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// One, not zero, is the neutral scale; zero would flatten the object to a point.
    /// </summary>
    public static void ResetLocalScale(this Transform t) => t.LocalScale = Vector3.One;

    public static Vector2 GetVector2PositionXY(this Transform t) => new(t.Position.X, t.Position.Y);
    /// <summary>
    /// The world's z lands in the Y of the result, so callers must read Y as depth here.
    /// </summary>
    public static Vector2 GetVector2PositionXZ(this Transform t) => new(t.Position.X, t.Position.Z);
    public static Vector2 GetVector2LocalPositionXY(this Transform t) => new(t.LocalPosition.X, t.LocalPosition.Y);
    public static Vector2 GetVector2LocalPositionXZ(this Transform t) => new(t.LocalPosition.X, t.LocalPosition.Z);

    /// <summary>Calls <paramref name="changed"/> when the object has moved, turned or grown since it was last asked.</summary>
    public static void HasChanged(this Transform t, Action changed) => t.HasChanged(_ => changed());

    /// <summary>
    /// Compares the transform's stamp with the one stored at the last report, and runs the callback
    /// at once, within this call, if they differ.
    /// </summary>
    public static void HasChanged(this Transform t, Action<Transform> changed)
    {
        var stamp = t.Stamp;
        // A transform not asked about before starts at ~0, which is -1, so its first call reports
        // a change unless its stamp is -1 too. The table holds its keys weakly, so a record does
        // not keep a transform alive.
        var seen = s_seen.GetValue(t, static _ => new StrongBox<int>(~0));
        if (seen.Value == stamp)
            return;
        changed(t);
        // Stores the stamp read before the callback ran, so a stamp that moves on during the
        // callback counts as a change next time. If the callback throws, nothing is stored and the
        // same change is reported again.
        seen.Value = stamp;
    }

    /// <summary>
    /// Asks the direct children only, not their descendants or the object itself. The callback runs
    /// once for each child that changed and receives that child.
    /// </summary>
    public static void HasChangedInChildren(this Transform t, Action<Transform> changed)
    {
        foreach (var child in t.Owner.Children)
            child.Transform.HasChanged(changed);
    }

    /// <summary>
    /// Climbs from the parent to the root, leaving out the object itself, and runs the callback for
    /// each ancestor that changed. Without a parent it does nothing.
    /// </summary>
    public static void HasChangedInParent(this Transform t, Action<Transform> changed)
    {
        for (var parent = t.Parent; parent is not null; parent = parent.Parent)
            parent.HasChanged(changed);
    }

    /// <summary>Turns the object about one axis, z by default, so that its x axis points at the target.</summary>
    public static void LookAt2D(this Transform t, Vector3 target, float offset = 0, Vector3? axis = null)
    {
        // Only x and y count, and the offset is in degrees. A target straight above gives 90, so
        // an offset of -90 leaves no turn, which suits a picture drawn pointing up. With both at
        // the same x and y, Atan2 gives 0 and the offset alone decides.
        var degrees = MathF.Atan2(target.Y - t.Position.Y, target.X - t.Position.X) * 180 / MathF.PI + offset;
        // Replaces the whole world rotation, so earlier tilts about other axes are lost. Another
        // axis changes what the object turns about, but the angle is still measured in the xy
        // plane; the axis should have length one.
        t.Rotation = Quaternion.CreateFromAxisAngle(axis ?? Vector3.UnitZ, degrees * MathF.PI / 180);
    }

    /// <summary>
    /// Reads the target's position once, so following a moving target takes a call for each update.
    /// </summary>
    public static void LookAt2D(this Transform t, Transform target, float offset = 0, Vector3? axis = null) =>
        t.LookAt2D(target.Position, offset, axis);

    /// <summary>
    /// With isLocal each position is taken under its own parent, so the result is a real distance
    /// only if both share one.
    /// </summary>
    public static float Distance(this Transform t, Transform target, bool isLocal = false) =>
        Vector3.Distance(isLocal ? t.LocalPosition : t.Position, isLocal ? target.LocalPosition : target.Position);

    /// <summary>
    /// Leaves z out: for differences of 3, 4 and 12 in x, y and z this gives 5, where Distance
    /// gives 13.
    /// </summary>
    public static float DistanceXY(this Transform t, Transform target, bool isLocal = false) =>
        Vector2.Distance(isLocal ? t.GetVector2LocalPositionXY() : t.GetVector2PositionXY(),
            isLocal ? target.GetVector2LocalPositionXY() : target.GetVector2PositionXY());

    /// <summary>
    /// Leaves y out, so a difference in height does not count.
    /// </summary>
    public static float DistanceXZ(this Transform t, Transform target, bool isLocal = false) =>
        Vector2.Distance(isLocal ? t.GetVector2LocalPositionXZ() : t.GetVector2PositionXZ(),
            isLocal ? target.GetVector2LocalPositionXZ() : target.GetVector2PositionXZ());

    /// <summary>
    /// checkAngle is in degrees to either side of the direction, so 45 accepts a cone 90 degrees
    /// wide. The other five differ only in the axis they pass, negated for back, left and down.
    /// </summary>
    public static bool IsFrontAngle(this Transform t, Transform target, float checkAngle) => Within(t, t.Forward, target, checkAngle);
    public static bool IsBackAngle(this Transform t, Transform target, float checkAngle) => Within(t, -t.Forward, target, checkAngle);
    public static bool IsRightAngle(this Transform t, Transform target, float checkAngle) => Within(t, t.Right, target, checkAngle);
    public static bool IsLeftAngle(this Transform t, Transform target, float checkAngle) => Within(t, -t.Right, target, checkAngle);
    public static bool IsUpAngle(this Transform t, Transform target, float checkAngle) => Within(t, t.Up, target, checkAngle);
    public static bool IsDownAngle(this Transform t, Transform target, float checkAngle) => Within(t, -t.Up, target, checkAngle);

    /// <summary>The first object of that name below this one, depth first, each child before its own children.</summary>
    public static Transform? FindInChildren(this Transform t, string name)
    {
        foreach (var child in t.Owner.Children)
        {
            // The match is exact, with case. The starting object's own name is not tested.
            if (child.Name == name)
                return child.Transform;
            // A null from one branch only moves the search on to the next child; the first match
            // ends it at all levels.
            if (child.Transform.FindInChildren(name) is { } found)
                return found;
        }

        // Reached when there are no children or none below matches, so callers must expect null.
        return null;
    }

    /// <summary>
    /// Reads the value that Put writes for the same target; Add and Clamp rely on the two staying
    /// paired.
    /// </summary>
    private static Vector3 Get(Transform t, Target target) => target switch
    {
        Target.Position => t.Position,
        Target.LocalPosition => t.LocalPosition,
        Target.EulerAngles => Rotation.ToEuler(t.Rotation),
        Target.LocalEulerAngles => t.LocalEuler,
        _ => t.LocalScale,
    };

    private static void Put(Transform t, Target target, Vector3 v)
    {
        switch (target)
        {
            case Target.Position: t.Position = v; break;
            case Target.LocalPosition: t.LocalPosition = v; break;
            // Must undo Rotation.ToEuler in Get, in the same units and axis order, or adding zero
            // to an angle would turn the object.
            case Target.EulerAngles: t.Rotation = Rotation.Euler(v); break;
            case Target.LocalEulerAngles: t.LocalEuler = v; break;
            default: t.LocalScale = v; break;
        }
    }

    private static void Add(Transform t, Target target, Vector3 v) => Put(t, target, Get(t, target) + v);

    // The axes bit by bit: 1 is x, 2 is y, 4 is z; the others keep their values.
    private static void Clamp(Transform t, Target target, Vector3 min, Vector3 max, int axes)
    {
        // Example: (5, 9, 2) with bounds 0 and 3 and mask 1 clamps to (3, 3, 2), of which only x
        // is taken, giving (3, 9, 2).
        var v = Get(t, target);
        var clamped = Vector3.Clamp(v, min, max);
        // Writes back even when nothing was out of bounds, so world angles are rebuilt from their
        // numbers on each call.
        Put(t, target, new Vector3((axes & 1) != 0 ? clamped.X : v.X, (axes & 2) != 0 ? clamped.Y : v.Y, (axes & 4) != 0 ? clamped.Z : v.Z));
    }

    private static bool Within(Transform t, Vector3 direction, Transform target, float checkAngle)
    {
        var to = target.Position - t.Position;
        // Two objects in the same place have no direction between them. Normalizing zero would
        // give NaN, which fails the comparison below, so this case is answered as true for
        // whichever direction was asked.
        if (to == Vector3.Zero)
            return true;
        // With both vectors at length one, the dot product is the cosine of the angle between
        // them.
        var cos = Vector3.Dot(Vector3.Normalize(direction), Vector3.Normalize(to));
        // Rounding can push the cosine just past 1, where Acos gives NaN and a target dead ahead
        // would fail; the clamp prevents that. The limit itself still counts as within.
        return MathF.Acos(Math.Clamp(cos, -1, 1)) * 180 / MathF.PI <= checkAngle;
    }
}
