using System.Text.RegularExpressions;

namespace Vorn.Localization;

/// <summary>Tells the checker which texts code puts into the text beside it.</summary>
public sealed class TextRoom : Component
{
    /// <summary>A regular expression over the sheet's keys.</summary>
    [Authored] private string _keys = null!;
    [Authored] private string? _sheet;

    /// <summary>The widest thing that code writes after the text.</summary>
    [Authored] private string? _suffix;

    public override void Check(ContentCheck check)
    {
        var sheet = _sheet ?? Constants.LOCALIZATION_SHEET_COMMON;
        var keys = Translations.Keys(sheet).Where(key => Regex.IsMatch(key, _keys)).ToList();
        if (keys.Count == 0)
            check.Report($"no key of the sheet {sheet} matches {_keys}");
        LetteringCheck.Fits(check, Require<Text>(), keys, sheet, _suffix ?? "");
    }
}
