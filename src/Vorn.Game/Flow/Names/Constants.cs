namespace Vorn.Flow.Names;

public static class Constants
{
    public const string LOCALIZATION_SHEET_COMMON = "Common";
    public const string LOCALIZATION_SHEET_DIALOGUES = "Dialogues";
    public const string LOCALIZATION_SHEET_FUE = "FUE";
    public const string LOCALIZATION_SHEET_ACHIEVEMENTS = "Achievements";
    public const string LOCALIZATION_SERVICE_KEY_PLURAL_FORMS = "plural_forms";

    /// <summary>The key, in the "Common" sheet, of the filter that a language's typed text passes.</summary>
    public const string LOCALIZATION_SERVICE_KEY_INPUT_FILTER = "input_filter";

    public const string LATIN_INPUT_FILTER = "latin";
    public const string DEFAULT_USER_ID = "NONE";
    public const string DEFAULT_USER_NAME = "PLAYER";
}
