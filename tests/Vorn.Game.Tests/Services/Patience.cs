using Vorn.Tools;

namespace Vorn.Game.Tests.Services;

internal static class Patience
{
    /// <summary>Runs frames while other threads work, for up to a minute by the wall clock.</summary>
    public static bool Await(this HeadlessGame game, Func<bool> condition) => SpinWait.SpinUntil(
        () =>
        {
            game.Frames();
            Thread.Sleep(5);
            return condition();
        },
        TimeSpan.FromMinutes(1));
}
