/*
 * Picks the command named by the first argument and hands it the rest. The exit code is 0 when the
 * command passes, 1 when it does not, and 2 when it could not be carried out as asked.
 */
using System.Globalization;
using Vorn.Tools;
using Vorn.Tools.Commands;

// What the commands print is read by scripts and people alike: 2.5 is 2.5 on any machine.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

var commands = new Dictionary<string, Func<Arguments, bool>>
{
    ["check"] = CheckCommand.Run,
    ["play"] = PlayCommand.Run,
    ["campaign"] = CampaignCommand.Run,
    ["monkey"] = MonkeyCommand.Run,
    ["shot"] = ShotCommand.Run,
    ["sound"] = SoundCommand.Run,
    ["bench"] = BenchCommand.Run,
};

if (args.Length == 0 || !commands.TryGetValue(args[0], out var command))
{
    Console.Error.WriteLine($"The commands are: {string.Join(", ", commands.Keys)}.");
    return 2;
}

// Bad arguments and content end in a short message; other exceptions pass through with their stack
// trace.
try
{
    return command(new Arguments(args[1..])) ? 0 : 1;
}
catch (Exception failure) when (failure is ContentException or ArgumentException or FormatException)
{
    Console.Error.WriteLine(failure.Message);
    return 2;
}
