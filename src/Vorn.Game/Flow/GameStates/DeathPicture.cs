namespace Vorn.Flow.GameStates;

/// <summary>The cut from the level to the death window and its sound.</summary>
internal static class DeathPicture
{
    public static void Show(Core core)
    {
        core.refs.SfxSource.Play();
        core.refs.GeneralCamera.Enabled = false;
        core.refs.OverlayCamera.Enabled = true;
        core.UI.ShowWindow(Windows.DEATH);
    }

    public static void Hide(Core core)
    {
        core.UI.HideWindow(Windows.DEATH, 0);
        core.refs.SfxSource.Stop();

        // A menu opened over the picture keeps the cameras as it wants them, and gives them back when it closes.
        if (core.UI.GetWindow<MenuView>(Windows.MENU)!.IsVisible())
            return;

        core.refs.OverlayCamera.Enabled = false;
        core.refs.GeneralCamera.Enabled = true;
    }
}
