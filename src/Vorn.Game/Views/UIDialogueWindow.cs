namespace Vorn.Views;

/// <summary>A boss level's own dialogue window.</summary>
public abstract class UIDialogueWindow : UIMouseActiveWindow
{
    public virtual void Appear()
    {
    }

    public virtual void Disappear()
    {
    }

    public virtual void ShowReplic(string text)
    {
    }
}
