using Vorn.Achievements.Conditions;

namespace Vorn.Achievements;

/// <summary>An achievement as it is authored. It is won when all its conditions are done at once.</summary>
public sealed class AchievementLocalModel : Asset
{
    public const string Folder = "Achievements/List";

    private const string Sheet = Constants.LOCALIZATION_SHEET_ACHIEVEMENTS;

    [Authored] public string AchievementId = null!;
    [Authored] public string localizationId = null!;
    [Authored] public Sprite openedIcon = null!;
    /// <summary>Listed on the achievements page while still to win. The others are kept secret until they are won.</summary>
    public bool hidden;
    public bool Disabled;

    /// <summary>The place in the list, lowest first.</summary>
    public int Order;

    public List<BaseAchievementCondition> Conditions = [];

    public string Title => Language.Get(NameKey, Sheet);

    public string Description => Language.Get(DescriptionKey, Sheet);

    private string NameKey => $"{localizationId}_Name";

    private string DescriptionKey => $"{localizationId}_Description";

    public override void Check(ContentCheck check)
    {
        LanguageCheck.Key(check, NameKey, Sheet);
        LanguageCheck.Key(check, DescriptionKey, Sheet);
    }
}
