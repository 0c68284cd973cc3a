namespace Vorn.Flow.Names;

public static class Constants
{
    public const string LOCALIZATION_SHEET_COMMON = "Common";
    public const string LOCALIZATION_SHEET_DIALOGUES = "Dialogues";
    public const string LOCALIZATION_SHEET_ACHIEVEMENTS = "Achievements";
    public const string LOCALIZATION_SERVICE_KEY_PLURAL_FORMS = "plural_forms";
    public const string DEFAULT_USER_ID = "NONE";
    public const string DEFAULT_USER_NAME = "PLAYER";
}
