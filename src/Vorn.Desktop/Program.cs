using Vorn.Desktop.Devices;

namespace Vorn.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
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
