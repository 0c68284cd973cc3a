namespace Vorn.Views.Menu;

/// <summary>The window of the pause button, shown and dimmed together with the HUD.</summary>
public sealed class MenuButtonVeiw : DragFadedWindow
{
    private SoftCursor? _cursor;

    // In play the window holds the pointer, and the cat is where it points. Moved away from a cat at rest, it is
    // drawn, so that the button can be found.
    public override void Show()
    {
        base.Show();
        if (_cursor != null)
            return;
        var core = Core.Instance;
        var drag = core.PlayerController.mouseDrag;
        _cursor = core.refs.CursorPref.Spawn(GetInParent<Canvas>()!.Owner).Require<SoftCursor>();
        _cursor.Aim = () => IsVisible() ? drag.StrayPointer : null;
    }
}
