namespace Vorn.Views.Menu;

/// <summary>A page of the menu, and the button that stays lit while it is shown.</summary>
public abstract class MenuTab : Component, IUITabs
{
    [Authored] private MenuEntry _button = null!;

    public virtual void Show() => SetShown(true);

    public virtual void Hide() => SetShown(false);

    private void SetShown(bool shown)
    {
        Owner.SetActive(shown);
        _button.IsActive = shown;
    }
}
