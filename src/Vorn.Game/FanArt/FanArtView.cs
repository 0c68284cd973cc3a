namespace Vorn.FanArt;

/// <summary>The score screen's preview of the picture that belongs to the level just played.</summary>
public sealed class FanArtView : Component
{
    [Authored] private Sprite _notLoadedSprite = null!;
    [Authored] private Image _previewImage = null!;
    [Authored] private Text _previewAuthorText = null!;
    [Authored] private FanArtFullView? _fullView;

    public void ShowFullPreview() => _fullView?.PlayShow(_previewImage.Sprite);

    public void HideFullPreview() => _fullView?.PlayHide();

    protected override void OnEnable()
    {
        var art = Core.Instance.FanArt.GetAllFanArt().ElementAtOrDefault(Core.Instance.LM.CurrentLevelID);
        _previewImage.Sprite = art?.ArtSprite ?? _notLoadedSprite;

        // An idle tag after each bracket keeps a name from being read as markup.
        _previewAuthorText.Value = art?.AuthorName.Replace("<", "<</color>") ?? "";
    }

    protected override void OnDisable() => HideFullPreview();
}
