/*
 * Keeps the menu window up while current, and leaves the game control without updates.
 */
namespace Vorn.Flow.GameStates;

public sealed class PauseState : IState
{
    public void Enable() => Core.Instance.UI.ShowWindow(Windows.MENU);

    public void Disable() => Core.Instance.UI.HideWindow(Windows.MENU, 0);
}
