namespace Vorn.Tools.Runs;

/// <summary>Notices when, for a minute, the cat could not be moved and no window took input.</summary>
internal sealed class StuckWatch
{
    private const int FramesUntilStuck = 60 * 60;

    private Vector3 _cat;
    private int _deadFrames;

    /// <summary>Nothing has led on for a while, and it may turn out to be stuck.</summary>
    public bool IsWaiting => _deadFrames > FramesUntilStuck / 4;

    public bool IsStuck => _deadFrames >= FramesUntilStuck;

    /// <summary>Call after every frame.</summary>
    public void Note(bool isAiming)
    {
        if (Core.Existing is not { HasControl: true } core)
        {
            _deadFrames++;
            return;
        }

        var (player, ui) = (core.PlayerController, core.UI);
        bool leadsOn = isAiming || player.mouseDrag.drag && player.Position != _cat
            || ui.DialoguePanel.DialogueStarted && !Mouse.Locked
            || ui.GetWindow<SplashView>(Windows.SPLASH)!.TakesKeys || ui.GetWindow<GameOverView>(Windows.GAME_OVER)!.TakesKeys;
        _cat = player.Position;

        // The menu takes input, but opening it is no way out of a level that has hung.
        if (leadsOn)
            _deadFrames = 0;
        else if (!ui.GetWindow<MenuView>(Windows.MENU)!.IsVisible())
            _deadFrames++;
    }
}
