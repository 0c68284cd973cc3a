namespace Vorn.Views.Menu;

/// <summary>The on-screen pause button.</summary>
public sealed class MenuButton : Component
{
    public void OnButtonClick()
    {
        // A locked pointer rests wherever it was last seen, and every click of play would land there.
        var core = Core.Instance;
        if (!Mouse.Locked && !core.GC.IsPaused)
        {
            core.GC.TooglePause();
            core.Vibration.Vibrate(VibrationConstants.UIMenuButtonClick);
        }
    }
}
