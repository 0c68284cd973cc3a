namespace Vorn.Views;

/// <summary>The picture that flashes up at a death.</summary>
public sealed class DeathPopupView : UIWindowBase
{
    public override bool IsVisible() => Owner.ActiveSelf;

    public override void Show() => Owner.SetActive(true);

    public override void Hide()
    {
        base.Hide();
        Owner.SetActive(false);
    }
}
