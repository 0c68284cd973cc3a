/*
 * Writes the words for a key, and if asked the font for the language, into the Text beside it.
 * Start, Show and a language switch all run OnLanguageSwitch, which can be repeated freely because
 * it works from the stored key and the authored font.
 */
namespace Vorn.Localization;

/// <summary>Fills the text beside it from the language sheets.</summary>
public sealed class UTextLocalize : Component, ILocalize
{
    /// <summary>Left empty where code supplies the key.</summary>
    public string TextKey = "";
    public string SheetTitle = "";
    public bool AutoUpdateFont = true;
    public string GroupId = "";

    private Font? _authoredFont;
    private bool _heldAuthoredFont;

    private string SheetOrCommon => SheetTitle == "" ? "Common" : SheetTitle;

    /// <summary>The text changes at the next refresh.</summary>
    public void SetTextKey(string key, string sheet) => (TextKey, SheetTitle) = (key, sheet);

    public void Show(string key, string sheet = "Common")
    {
        SetTextKey(key, sheet);
        OnLanguageSwitch();
    }

    public void OnLanguageSwitch()
    {
        var text = Require<Text>();
        // An empty key leaves the words that code has put there.
        if (TextKey != "")
            text.Value = Language.Get(TextKey, SheetOrCommon);
        // The font must be remembered before the first replacement, or a language with no font of
        // its own would keep the previous language's. The separate flag lets a null font count as
        // remembered.
        if (!_heldAuthoredFont)
            (_authoredFont, _heldAuthoredFont) = (text.Font, true);
        if (AutoUpdateFont && GroupId != "")
            text.Font = Language.CurrentLanguageFont(GroupId) ?? _authoredFont;
    }

    public override void Check(ContentCheck check)
    {
        if (Get<Text>() is not { } text)
        {
            check.Report("UTextLocalize needs a Text beside it");
            return;
        }

        LocalizedFontsDatabase.CheckGroup(check, GroupId);
        if (TextKey != "")
        {
            LanguageCheck.Key(check, TextKey, SheetOrCommon);
            LetteringCheck.Fits(check, text, [TextKey], SheetOrCommon);
        }
    }

    protected override void Start() => OnLanguageSwitch();
}
