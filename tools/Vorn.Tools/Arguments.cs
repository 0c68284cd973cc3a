/*
 * Sorts a command's words once, in the constructor, into plain words and named options, which the
 * other methods then look up and parse. For example, "level_002 --seed 3 --strike" gives one plain
 * word, seed as "3" and strike as an empty text.
 */
using System.Globalization;

namespace Vorn.Tools;

/// <summary>The words after a command: plain ones, and <c>--name value</c> options.</summary>
public sealed class Arguments
{
    private readonly Dictionary<string, string> _options = [];
    private readonly List<string> _words = [];

    public Arguments(string[] words)
    {
        for (int i = 0; i < words.Length; i++)
        {
            if (!IsOption(i))
            {
                _words.Add(words[i]);
                continue;
            }

            // A following word is taken as the value unless it too starts with two dashes, so -5
            // can be a value. Stepping i past it keeps it out of the plain words. A repeated
            // option keeps its last value.
            _options[words[i][2..]] = i + 1 < words.Length && !IsOption(i + 1) ? words[++i] : "";
        }

        bool IsOption(int at) => words[at].StartsWith("--", StringComparison.Ordinal);
    }

    /// <summary>The first plain word; <paramref name="what"/> names it when it is missing.</summary>
    public string Subject(string what) => _words.Count > 0 ? _words[0] : throw new ArgumentException($"The command needs {what}.");

    public bool Has(string option) => _options.ContainsKey(option);

    public string? Text(string option) => _options.GetValueOrDefault(option);

    public string Require(string option) => Text(option) is { Length: > 0 } text ? text : throw new ArgumentException($"The command needs --{option}.");

    /// <summary>
    /// The fallback serves only an absent option; one given without a value fails to parse.
    /// </summary>
    public float Number(string option, float fallback) => Text(option) is { } text ? float.Parse(text, CultureInfo.InvariantCulture) : fallback;

    public int Whole(string option, int fallback) => Text(option) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;
}
