namespace Vorn.Views;

/// <summary>A window that lies over play, and dims while the player drags so as not to hide the maze.</summary>
public abstract class DragFadedWindow : UIWindowBase
{
    private MouseDrag? _drag;

    public override void Show()
    {
        SetShown(true);
        if (_drag != null)
            return;
        _drag = Core.Instance.PlayerController.mouseDrag;
        _drag.OnStartClick += OnStartClick;
        _drag.OnEndClick += OnEndClick;
    }

    public override void Hide()
    {
        SetShown(false);
        if (_drag == null)
            return;
        _drag.OnStartClick -= OnStartClick;
        _drag.OnEndClick -= OnEndClick;
        _drag = null;
    }

    public override bool IsVisible() => RootGroup.Alpha > 0;

    private void OnStartClick() => FadeTo(1f / Core.Instance.ViewsDivideAlpha);

    private void OnEndClick() => FadeTo(1);

    private void FadeTo(float alpha)
    {
        if (IsVisible())
            SetGroupAlpha(alpha, Core.Instance.ViewsChangeAlphaDuration);
    }
}
