/*
 * Asks for confirmation before the score screen is left. Open turns on one popup under a shared
 * root, and while that root is active Update takes only Escape, which closes it through Return, so
 * keys can't skip the count or play on.
 */
namespace Vorn.Views.Intermission;

// The two ways off the score screen that ask first: starting over, and leaving the game.
public sealed partial class SplashView
{
    [Authored] private SceneObject _popups = null!;
    [Authored] private SceneObject _restartPopup = null!;
    [Authored] private SceneObject _exitPopup = null!;
    [Authored] private AudioClip _popupSound = null!;
    [Authored] private AudioClip _returnSound = null!;

    public void Restart() => Open(_restartPopup);

    public void Exit() => Open(_exitPopup);

    public void Return()
    {
        _source.PlayOneShot(_returnSound);
        _popups.SetActive(false);
    }

    public void RestartLevel()
    {
        var core = Core.Instance;
        _source.PlayOneShot(_popupSound);
        core.GC.RestartGame();
        core.UI.HideWindow(Windows.SPLASH, 0);
        core.UI.HideWindow(Windows.MENU, 0);
    }

    public void ExitGame()
    {
        _readyShowCursor = false;
        Scenery.StopMusic();
        Core.Instance.Quit();
    }

    private void Open(SceneObject popup)
    {
        // Popups open only between the start of the count and the player's choice to play on.
        if (!_takesKeys)
            return;
        _source.PlayOneShot(_popupSound);
        // Both are set each time, so the popup from an earlier question can't stay up beside the
        // new one.
        _restartPopup.SetActive(popup == _restartPopup);
        _exitPopup.SetActive(popup == _exitPopup);
        _popups.SetActive(true);
    }
}
