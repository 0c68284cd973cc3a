/*
 * The contract through which the menu shows and hides its pages.
 */
namespace Vorn.Views.Menu;

public interface IUITabs
{
    void Show();

    void Hide();
}
