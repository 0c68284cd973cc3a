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
        core.refs.OverlayCamera.Enabled = false;
        core.refs.GeneralCamera.Enabled = true;
    }
}
