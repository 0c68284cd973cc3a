namespace Vorn.Views;

/// <summary>A window that frees the pointer and draws a cursor for it.</summary>
public abstract class UIMouseActiveWindow : UIWindowBase
{
    private SoftCursor? _cursor;

    /// <summary>The cat's drag, known from the first showing on.</summary>
    protected MouseDrag? Drag { get; private set; }

    public override void Show()
    {
        var core = Core.Instance;
        Drag = core.PlayerController.mouseDrag;
        _cursor ??= core.refs.CursorPref.Spawn(GetInParent<Canvas>()!.Owner).Require<SoftCursor>();
        _cursor.Window = this;
        SetActiveCursor(true);
        Drag.UnlockCursor(this);
    }

    public override void Hide()
    {
        base.Hide();

        // Every window is hidden once at start, before it has a cursor; only a request for the cursor itself is a fault.
        _cursor?.Owner.SetActive(false);
        Drag?.LockCursor(this);
    }

    public override bool IsVisible() => RootGroup.Alpha > 0;

    public virtual bool CanShowCursor() => Drag != null && RootGroup.Alpha > 0.5f;

    public void SetActiveCursor(bool activeState)
    {
        if (_cursor == null)
            Log.Error("[CURSOR] Not find cursor for:" + Owner.Name);
        else
            _cursor.Owner.SetActive(activeState);
    }

    protected override void OnDestroy() => Drag?.LockCursor(this);
}
