namespace Vorn.FanArt;

/// <summary>The score screen's preview of the picture that belongs to the level just played.</summary>
public sealed class FanArtView : Component
{
    [Authored] private Sprite _notLoadedSprite = null!;
    [Authored] private Image _previewImage = null!;
    [Authored] private Text _previewAuthorText = null!;
    [Authored] private FanArtFullView? _fullView;
    private bool? _shrinks;

    public void ShowFullPreview() => _fullView?.PlayShow(_previewImage.Sprite);

    public void HideFullPreview() => _fullView?.PlayHide();

    protected override void OnEnable()
    {
        var art = Core.Instance.FanArt.GetAllFanArt().ElementAtOrDefault(Core.Instance.LM.CurrentLevelID);
        _previewImage.Sprite = art?.ArtSprite ?? _notLoadedSprite;

        ShowAuthor(art?.AuthorName ?? "");
    }

    // A name comes from outside, of any length. One that does not fit even in smaller letters is cut, at the full size,
    // to what its line holds, with an ellipsis.
    private void ShowAuthor(string name)
    {
        const int MostLetters = 80;
        _shrinks ??= _previewAuthorText.Shrink;
        _previewAuthorText.Shrink = _shrinks.Value;
        int fits = Math.Min(name.Length, MostLetters);
        if (Show(fits) && fits == name.Length)
        {
            return;
        }

        _previewAuthorText.Shrink = false;
        int low = 0;
        while (low < fits)
        {
            int middle = (low + fits + 1) / 2;
            (low, fits) = Show(middle) ? (middle, fits) : (low, middle - 1);
        }

        Show(low);

        bool Show(int letters)
        {
            if (letters > 0 && letters < name.Length && char.IsHighSurrogate(name[letters - 1]))
            {
                letters--;
            }

            // An idle tag after each bracket keeps a name from being read as markup.
            var shown = name[..letters].Replace("<", "<</color>");
            _previewAuthorText.Value = letters < name.Length ? shown + "..." : shown;
            return !_previewAuthorText.Overflows;
        }
    }

    protected override void OnDisable() => HideFullPreview();
}
