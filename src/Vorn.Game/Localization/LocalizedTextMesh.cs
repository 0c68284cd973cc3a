/*
 * Turns a key set on the component into words when it wakes. It does not implement ILocalize, so
 * the refresh that follows a language switch passes it by.
 */
namespace Vorn.Localization;

/// <summary>Fills the text beside it once, when it is made, from the first sheet.</summary>
public sealed class LocalizedTextMesh : Component
{
    public string keyValue = "";

    public override void Check(ContentCheck check)
    {
        if (Get<Text>() is null)
            check.Report("LocalizedTextMesh needs a Text beside it");
        else if (keyValue != "")
            LanguageCheck.Key(check, keyValue, LocalizationSettings.Load().sheetTitles.FirstOrDefault(""));
    }

    protected override void Wake()
    {
        // Without a key the Text keeps its present words.
        if (keyValue == "")
        {
            Log.Error($"Please set the KeyValue that should be used for this TextMesh ({Owner.Name})");
            return;
        }

        Require<Text>().Value = Language.Get(keyValue);
    }
}
