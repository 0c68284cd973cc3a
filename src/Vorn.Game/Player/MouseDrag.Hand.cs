/*
 * Raises the time icon once showHandTime seconds have passed since the last drag ended, and takes
 * it down when the cat is grabbed.
 */
namespace Vorn.Player;

// The hand that comes up beside a cat left alone, and asks to be clicked.
public sealed partial class MouseDrag
{
    public float showHandTime = 1.5f;
    public List<AudioClip> grabSoundsArr = [];
    [Authored] public AudioSource source = null!;

    public bool canUseTimeIcon;
    public bool isInMenu;

    private bool _isTimeIconShow;

    /// <summary>
    /// In the menu this reads false whatever was stored, and the stored value shows again
    /// afterwards.
    /// </summary>
    public bool isTimeIconShow { get => _isTimeIconShow && !isInMenu; set => _isTimeIconShow = value; }

    private static PlayerController Player => Core.Instance.PlayerController;

    private void RaiseTimeIconWhenIdle()
    {
        if (canUseTimeIcon && !isTimeIconShow && Time.Now - _dragEndTime > showHandTime)
        {
            ShowTimeIcon(true);
        }
    }

    private void GrabWithTimeIcon()
    {
        // The sound depends on the icon still being up, so this test must come before the icon is
        // hidden.
        if (isTimeIconShow && Player.IsVisible())
        {
            source.PlayOneShot(Chance.Cosmetic.Pick(grabSoundsArr));
        }

        ShowTimeIcon(false);
    }

    private void ShowTimeIcon(bool show)
    {
        isTimeIconShow = show;
        Player.timeSpriteEnabled = isTimeIconShow;
    }
}
