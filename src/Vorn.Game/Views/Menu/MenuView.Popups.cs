/*
 * Swaps the front of the menu for a popup and back. currentPopup keeps the key of the popup that
 * is up, which is how a click or the closing menu knows what to hide.
 */
namespace Vorn.Views.Menu;

public sealed partial class MenuView
{
    [Authored] private SceneObject _front = null!;
    [Authored] private Dictionary<string, SceneObject> _popups = null!;

    public bool isPopUp => currentPopup.Length > 0;

    public string currentPopup { get; private set; } = "";

    public void ShowPopup(string popup)
    {
        currentPopup = popup;
        _front.SetActive(false);
        _popups[popup].SetActive(true);
    }

    public void HidePopup(string popup)
    {
        currentPopup = "";
        _popups[popup].SetActive(false);
        _front.SetActive(true);
        Require<MenuDescription>().ResetDescription();
    }

    public void HidePopupWithClick()
    {
        // With no popup up this does nothing, so Hide can call it in any state.
        if (isPopUp)
        {
            HidePopup(currentPopup);
        }
    }

    public void ConfirmRestart()
    {
        HidePopupWithClick();
        Core.Instance.GC.RestartGame();
    }

    public void ApplyExit()
    {
        Core.Instance.Quit();
        HidePopupWithClick();
    }
}
