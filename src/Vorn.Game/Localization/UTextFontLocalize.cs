namespace Vorn.Localization;

/// <summary>Gives the text beside it its font group's font for the language, and leaves the words alone.</summary>
public sealed class UTextFontLocalize : Component, ILocalize
{
    public string GroupId = "";

    private Font? _authoredFont;
    private bool _heldAuthoredFont;

    public void OnLanguageSwitch()
    {
        var text = Require<Text>();
        if (!_heldAuthoredFont)
            (_authoredFont, _heldAuthoredFont) = (text.Font, true);
        text.Font = Language.CurrentLanguageFont(GroupId) ?? _authoredFont;
    }

    public override void Check(ContentCheck check)
    {
        if (Get<Text>() is null)
            check.Report("UTextFontLocalize needs a Text beside it");
        LocalizedFontsDatabase.CheckGroup(check, GroupId);
    }

    protected override void Start() => OnLanguageSwitch();
}
