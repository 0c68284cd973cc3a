namespace Vorn.FanArt;

/// <summary>A picture at full size, in its author's own colours, for as long as its preview is pressed.</summary>
public sealed class FanArtFullView : Component
{
    [Authored] private Animator _fullWindowAnimator = null!;
    [Authored] private Image _fullImage = null!;

    public bool IsShowed { get; private set; }

    public void PlayShow(Sprite? picture)
    {
        _fullImage.Sprite = picture;
        SetShown(true);
    }

    public void PlayHide() => SetShown(false);

    protected override void OnDisable() => PlayHide();

    private void SetShown(bool shown)
    {
        if (shown == IsShowed)
        {
            return;
        }

        IsShowed = shown;
        _fullWindowAnimator.SetBool("Show", shown);
        if (shown)
        {
            Core.Instance.ColorCorrection.Off();
        }
        else
        {
            Core.Instance.ColorCorrection.On();
        }
    }
}
