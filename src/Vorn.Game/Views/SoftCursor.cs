namespace Vorn.Views;

/// <summary>A window's cursor: an arrow, or a pointing paw over whatever can be clicked.</summary>
public sealed class SoftCursor : Component
{
    private const float PressedScale = 0.85f;

    [Authored] private SpriteRenderer _picture = null!;

    private readonly List<SceneObject> _hits = [];

    public UIMouseActiveWindow? Window { get; set; }

    /// <summary>Where a pointer that the window holds is, or nothing to draw; without it the cursor follows the mouse.</summary>
    public Func<Vector2?>? Aim { get; set; }

    protected override void OnEnable() => _picture.Enabled = false;

    protected override void LateUpdate()
    {
        var at = Aim is { } aim ? aim() : Window?.CanShowCursor() == true ? Mouse.Position : null;
        _picture.Enabled = at is not null;
        if (at is not { } point)
            return;

        Transform.LocalPosition = (point - Screen.Size / 2).WithZ(0);
        Transform.LocalScale = new Vector3(Mouse.Held ? PressedScale : 1);

        _hits.Clear();
        Pointer.Raycast(point, _hits);
        var overButton = _hits.Count > 0 && _hits[0].Get<Button>() != null;
        var core = Core.Instance;
        _picture.Sprite = overButton ? core.refs.FingerSprite : core.refs.CursorSprite;
        if (overButton && Window != null && PlayersInput.GetMainActionDown())
            core.Vibration.Vibrate(VibrationConstants.UIClick);
    }
}
