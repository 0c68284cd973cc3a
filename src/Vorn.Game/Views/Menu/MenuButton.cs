namespace Vorn.Views.Menu;

/// <summary>The on-screen pause button.</summary>
public sealed class MenuButton : Component
{
    /// <summary>Whether the shown pause button lies under a point of the screen.</summary>
    public static bool IsUnder(Vector2 point) =>
        Core.Instance.UI.GetWindow<MenuButtonVeiw>(Windows.BACK_GAME_UI) is { } window && window.IsVisible()
        && window.Require<MenuButton>().Covers(point);

    public void OnButtonClick()
    {
        var core = Core.Instance;
        // The click that let play go on may have landed on the button, where the pointer was left when it paused.
        if (!core.GC.PausedThisFrame)
        {
            core.GC.TooglePause();
            core.Vibration.Vibrate(VibrationConstants.UIMenuButtonClick);
        }
    }

    // A pointer that the window holds stays where it was taken, so the button is clicked where the drag says it is.
    // The cat in hand takes every click.
    protected override void Update()
    {
        if (Mouse.Locked && PlayersInput.GetMainActionDown() && Core.Instance.PlayerController?.mouseDrag is { drag: false } drag
            && Covers(drag.Pointer))
        {
            OnButtonClick();
        }
    }

    private bool Covers(Vector2 point)
    {
        var rect = Require<RectTransform>();
        var local = rect.ScreenToLocal(point);
        var bounds = rect.Rect;

        // Its left and bottom edges are in it, its right and top ones are not.
        return local.X >= bounds.Min.X && local.X < bounds.Max.X && local.Y >= bounds.Min.Y && local.Y < bounds.Max.Y;
    }
}
