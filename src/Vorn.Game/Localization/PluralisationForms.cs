using System.Text.RegularExpressions;

namespace Vorn.Localization;

/// <summary>A language's plural rules: regular expressions over the number, separated by semicolons.</summary>
public sealed class PluralisationForms(string patterns)
{
    private readonly string[] _patterns = patterns.Split(';');

    public string GetPluralizedKey(string key, int number) =>
        $"{key}.pf{_patterns.TakeWhile(pattern => !Regex.IsMatch(number.ToString(), pattern)).Count()}";
}
