/*
 * Show clears any fade and shake before it switches the window on and plays the sound; Hide stops
 * the sound and switches the window off.
 */
namespace Vorn.Views;

/// <summary>The picture and sound of the lives breaking.</summary>
public sealed class BrokenLivesPopupView : UIWindowBase
{
    [Authored] private AudioSource _source = null!;

    public override void Show()
    {
        Core.Instance.refs.ResetFadeAndShake();
        Owner.SetActive(true);
        _source.Play();
    }

    public override void Hide()
    {
        base.Hide();
        _source.Stop();
        Owner.SetActive(false);
    }
}
