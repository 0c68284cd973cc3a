/*
 * Drives a headless game to check how windows show, hide and fade, and how a window's cursor
 * follows it. Each test starts a level, fetches a window from Core.UI by its id, acts on it, and
 * steps game frames by hand before reading visibility or alpha. Time moves only when a test runs
 * frames, so the checks can stand just before and just after a change is due.
 */
using Vorn.Flow.GameStates;
using Vorn.Tools;
using Vorn.Views;
using Vorn.Views.Menu;

namespace Vorn.Game.Tests.Views;

public sealed class WindowBaseTests : WindowTest
{
    [Fact]
    public void ACursorComesAndGoesWithItsWindowAndOnlyAskingForOneNotYetMadeIsLogged()
    {
        using var game = new HeadlessGame();
        List<string> log = [];
        game.Runtime.Logged += (_, line) => log.Add(line);
        game.Begin("level_002").Until(() => Core.HasControl && Core.SM.CurrentId == States.GAME);
        // Starting the level logs no cursor line, so the one found below must come from the call
        // to hide them all.
        Assert.DoesNotContain(log, line => line.StartsWith("[CURSOR]", StringComparison.Ordinal));

        Core.UI.HideAllCursors();
        Assert.Contains("[CURSOR] Not find cursor for:Intermission", log);

        var menu = Core.UI.GetWindow<MenuView>(Windows.MENU)!;
        // Looked up afresh on each call; Single fails the test unless exactly one cursor belongs
        // to the menu.
        var cursor = () => menu.GetInParent<Canvas>()!.GetAllInChildren<SoftCursor>(true).Single(cursor => cursor.Window == menu);
        var cursorShown = () => cursor().Owner.ActiveSelf;
        game.Tap(Key.Escape);
        Assert.True(cursorShown());
        game.Seconds(0.5f);

        // The cursor is drawn only while its window is more than half seen.
        var drawn = (float alpha) =>
        {
            menu.RootGroup.Alpha = alpha;
            game.Frames();
            return cursor().Owner.Child("Picture")!.Require<SpriteRenderer>().Enabled;
        };
        // Exactly 0.5 leaves the picture off, and the final 1 shows that it comes back on.
        Assert.Equal((true, false, true), (drawn(0.51f), drawn(0.5f), drawn(1)));
        game.Tap(Key.Escape);
        Assert.False(cursorShown());
        Core.UI.HideAllCursors();
        Assert.False(cursorShown());
    }

    [Fact]
    public void RegisteringTheWindowsAgainFindsEachAndHidesThemAll()
    {
        using var game = Play();
        Assert.True(Core.UI.GetWindow<GameView>(Windows.GAME)!.IsVisible());

        Core.UI.Init();
        // A window that is not found comes back null and is not counted, so the 12 proves both
        // that each was found and that it is hidden.
        var windows = Enum.GetValues<Windows>().Where(id => id != Windows.DISCLAIMER).Select(id => Core.UI.GetWindow<UIWindowBase>(id)).ToList();
        Assert.Equal(12, windows.Count(window => window is { } shown && !shown.IsVisible()));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void AWindowHidesOnceItsDelayOfGameTimeHasPassedAndWithNoneBeforeTheCallReturns(float delay)
    {
        using var game = Play();
        var hud = Core.UI.GetWindow<GameView>(Windows.GAME)!;
        Assert.True(hud.IsVisible());

        Core.UI.HideWindow(Windows.GAME, delay);
        if (delay > 0)
        {
            // For a delay of 0.5 this looks at 0.45 seconds and again at 0.55. With no delay no
            // frame runs at all.
            game.Seconds(delay - 0.05f);
            Assert.True(hud.IsVisible());
            game.Seconds(0.1f);
        }

        Assert.False(hud.IsVisible());
    }

    // The fade's first step is taken in the call, so a second of it ends 59 frames later.
    [Theory]
    [InlineData(1f, 59)]
    [InlineData(0f, 0)]
    public void AFadeHasReachedItsAlphaWhenItsDurationEnds(float duration, int frames)
    {
        using var game = Play();
        var hud = Core.UI.GetWindow<GameView>(Windows.GAME)!;
        hud.RootGroup.Alpha = 1;

        hud.SetGroupAlpha(0.2f, duration);
        if (frames > 0)
        {
            game.Frames(5);
            Assert.InRange(hud.RootGroup.Alpha, 0.21f, 0.99f);
            game.Frames(frames - 5);
        }

        // The match is exact, so the fade must land on its target and not merely near it.
        Assert.Equal(0.2f, hud.RootGroup.Alpha);
    }
}
