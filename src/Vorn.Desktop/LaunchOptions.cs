/*
 * Reads the arguments from left to right into an immutable record, each option replacing the
 * record with a changed copy, so a repeated option's last value wins. Anything unknown or
 * incomplete ends the parsing with a LaunchFailure, which Main prints.
 */
using System.Globalization;

namespace Vorn.Desktop;

/// <summary>The game's command line.</summary>
internal sealed record LaunchOptions(string? Scene = null, int? Seed = null, string? DataFolder = null, bool Verbose = false)
{
    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out string? name))
        {
            options = name switch
            {
                "--scene" => options with { Scene = Value() },
                "--data-dir" => options with { DataFolder = Value() },
                "--verbose" => options with { Verbose = true },
                "--seed" => options with
                {
                    Seed = int.TryParse(Value(), CultureInfo.InvariantCulture, out int seed)
                        ? seed
                        : throw new LaunchFailure("--seed needs a whole number"),
                },
                _ => throw new LaunchFailure($"'{name}' is none of --scene NAME, --seed N, --data-dir DIR and --verbose"),
            };

            // Takes the next argument off the same queue, whatever it looks like, so the loop
            // never sees it as an option's name.
            string Value() =>
                rest.TryDequeue(out string? value) && value != "" ? value : throw new LaunchFailure($"{name} needs a value");
        }

        return options;
    }
}
