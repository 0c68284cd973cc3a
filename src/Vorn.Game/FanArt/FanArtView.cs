namespace Vorn.FanArt;

/// <summary>The score screen's preview of the picture that belongs to the level just played.</summary>
public sealed class FanArtView : Component
{
    [Authored] private Sprite _notLoadedSprite = null!;
    [Authored] private Image _previewImage = null!;

    /// <summary>Where the preview stands while it shows the picture for art that is not there.</summary>
    [Authored] private Vector2 _previewImageOffset;
    [Authored] private Text _previewAuthorText = null!;
    [Authored] private FanArtFullView? _fullView;
    private Vector3? _previewImageStartPosition;
    private bool? _shrinks;

    public void ShowFullPreview() => _fullView?.PlayShow(_previewImage.Sprite);

    public void HideFullPreview() => _fullView?.PlayHide();

    /// <summary>The picture whose place in the list is the level's slot in its world, if there is one.</summary>
    public void ApplyLevelFanArt()
    {
        var all = Core.Instance.FanArt.GetAllFanArt();
        var index = Core.Instance.LM.CurrentLevelID;
        UpdateContent(index >= 0 && index < all.Count ? all[index] : default);
    }

    public void ApplyRandomFanArt() => UpdateContent(Core.Instance.FanArt.GetRandomFanArt());

    /// <summary>
    /// A picture stands where the preview was authored, moved by its offset, with its author's name; art that is not
    /// there shows the picture for it at its own place, and no name, so that nobody is named for a picture not theirs.
    /// </summary>
    public void UpdateContent(FanArtData art)
    {
        _previewImageStartPosition ??= _previewImage.Transform.LocalPosition with { Z = 0 };
        if (art.IsValid)
        {
            _previewImage.Transform.LocalPosition = _previewImageStartPosition.Value + art.Offset.WithZ(0);
            _previewImage.Sprite = art.ArtSprite;
            ShowAuthor(art.AuthorName!);
        }
        else
        {
            _previewImage.Transform.LocalPosition = _previewImageOffset.WithZ(0);
            _previewImage.Sprite = _notLoadedSprite;
            ShowAuthor("");
        }
    }

    protected override void OnEnable() => ApplyLevelFanArt();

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
