namespace Vorn.Views;

/// <summary>A window's cursor: an arrow, or a pointing paw over whatever can be clicked.</summary>
public sealed class SoftCursor : Component
{
    private const float PressedScale = 0.85f;

    [Authored] private SpriteRenderer _picture = null!;

    private readonly List<SceneObject> _hits = [];

    public UIMouseActiveWindow? Window { get; set; }

    protected override void OnEnable() => _picture.Enabled = false;

    protected override void LateUpdate()
    {
        _picture.Enabled = Window?.CanShowCursor() ?? false;
        if (!_picture.Enabled)
            return;

        Transform.LocalPosition = (Mouse.Position - Screen.Size / 2).WithZ(0);
        Transform.LocalScale = new Vector3(Mouse.Held ? PressedScale : 1);

        _hits.Clear();
        Pointer.Raycast(Mouse.Position, _hits);
        var overButton = _hits.Count > 0 && _hits[0].Get<Button>() != null;
        var core = Core.Instance;
        _picture.Sprite = overButton ? core.refs.FingerSprite : core.refs.CursorSprite;
        if (overButton && PlayersInput.GetMainActionDown())
            core.Vibration.Vibrate(VibrationConstants.UIClick);
    }
}
