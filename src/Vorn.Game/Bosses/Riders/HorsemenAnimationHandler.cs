namespace Vorn.Bosses.Riders;

/// <summary>The great crystal. It hangs over the cursor and fires, and nothing hurts it.</summary>
public sealed class HorsemenAnimationHandler : BossBase
{
    private const float Reach = 15, SecondsToFirstShot = 5;

    public Action? OnAppearCompleteAction;
    public float rotateSpeed;
    public Transform crystal = null!;
    public HorsemensTurretController turretsController = null!;

    private bool _hasAppeared;
    private FeskPaintShot[] _painters = [];

    public override void Init(SceneHandlerBase handler, Action? OnInit)
    {
        base.Init(handler, OnInit);
        OnAppearCompleteAction = OnInit;
    }

    /// <summary>Animation event.</summary>
    public void OnAppearComplete()
    {
        var fade = Core.Instance.refs.Grayscale;
        fade.StartFadeIn("A700FFFF", 0.1f, 1, 0);
        Routines.Wait(0.2f, () => fade.StartFadeOut(1, 0));
        if (_hasAppeared)
            return;

        _hasAppeared = true;
        OnAppearCompleteAction?.Invoke();
        OnAppearCompleteAction = null;
        _painters = [.. GetAllInChildren<FeskPaintShot>(includeInactive: true)];
        Routines.EachFrame(() => true, FollowPlayer);
        Routines.EachFrame(() => true, Rotate);
        Routines.Wait(SecondsToFirstShot, turretsController.Init);
    }

    /// <param name="count">The riders that are left.</param>
    public void AddFireTypeWhenHorsemenDie(int count) => turretsController.AddAttakPresets(count);

    /// <summary>Turns about the origin as well as stretching, in the level plane: a change of sides swings through depth.</summary>
    private static Vector3 Slerp(Vector3 from, float toX, float t)
    {
        var flat = new Vector2(from.X, from.Z);
        if (flat == Vector2.Zero || toX == 0)
            return Vector3.Lerp(from, new Vector3(toX, 0, 0), t);

        var angle = Maths.LerpAngle(flat.Angle, toX > 0 ? 0 : 180, t);
        var next = Maths.Direction(angle) * Maths.Lerp(flat.Length(), Math.Abs(toX), t);
        return new Vector3(next.X, 0, next.Y);
    }

    private void FollowPlayer()
    {
        // A picture leaves row by row from where the crystal hangs: it waits over the cat until the last row has left.
        if (Array.Exists(_painters, static painter => painter.shooting))
            return;

        var cursor = Core.Instance.PlayerController.mouseDrag.cursorPosition;
        TR.Position = Slerp(TR.Position, Math.Clamp(cursor.X, -Reach, Reach), Time.Delta);
    }

    private void Rotate() =>
        crystal.LocalRotation = Quaternion.Normalize(crystal.LocalRotation * Rotation.Euler(0, rotateSpeed / 2, 0));
}
