namespace Vorn.Views.Menu;

/// <summary>The on-screen pause button.</summary>
public sealed class MenuButton : Component
{
    public void OnButtonClick()
    {
        var core = Core.Instance;
        if (!core.GC.IsPaused)
        {
            core.GC.TooglePause();
            core.Vibration.Vibrate(VibrationConstants.UIMenuButtonClick);
        }
    }
}
