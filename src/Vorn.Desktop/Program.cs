using System.Globalization;
using Vorn.Desktop.Devices;

namespace Vorn.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        // The log and the files are read by people and programs anywhere, and the tests play in this culture. The player's
        // language comes from the system's own list of them.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Allocator.ReturnLargeBlocks();
        try
        {
            DesktopGame.Play(LaunchOptions.Parse(arguments));
            return 0;
        }
        catch (Exception failure) when (failure is LaunchFailure or ContentException)
        {
            string reason = failure is ContentException ? LaunchFailure.BrokenContent(failure.Message).Message : failure.Message;
            Console.Error.WriteLine($"VORN! cannot start: {reason.TrimEnd('.')}.");
            return 1;
        }
    }
}
