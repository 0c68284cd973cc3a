using Vorn.Flow.GameStates;
using Vorn.Views;

namespace Vorn.Game.Tests.Views;

public sealed class PlayWindowsTests : WindowTest
{
    private static GameView Hud => Core.UI.GetWindow<GameView>(Windows.GAME);
    private static string LivesShown => Part<Text>(Hud, "Lives/Number").Value;

    [Fact]
    public void GainedLivesAreCountedUpAndLostOnesShownAtOnce()
    {
        using var game = Play();
        Hud.SetLifes(5, reset: true);

        Hud.SetLifes(7, reset: false);
        Hud.SetLifes(8, reset: false);
        game.Seconds(1.3f);
        Assert.Equal("7", LivesShown);
        Hud.SetLifes(3, reset: false);
        game.Seconds(1);
        Assert.Equal("3", LivesShown);
    }

    [Fact]
    public void TheFirstDragDimsTheHudAndStartsTheClockWhichAPauseHolds()
    {
        using var game = Play();
        game.Seconds(2);
        Assert.Equal(0, Core.Score.TotalGamePlaySeconds);

        game.Input.SetButton(true);
        game.Seconds(3.05f);
        Assert.Equal(0.2, Hud.RootGroup.Alpha, 3);
        game.Input.SetButton(false);
        game.Tap(Key.Escape);
        game.Seconds(5);
        game.Tap(Key.Escape);
        game.Seconds(2.9f);

        Assert.EndsWith(" 1", Part<Text>(Core.UI.GetWindow<PauseView>(Windows.PAUSE), "Plate/Seconds").Value);
        Assert.Equal(3, Core.Score.TotalGamePlaySeconds, 2);
        game.Seconds(0.2f);
        Assert.Equal((false, 1), (Core.GC.IsPaused, Hud.RootGroup.Alpha));
        Assert.Equal(ScoreOnHud(), Core.Score.LevelCurrentScore);
    }

    [Fact]
    public void AtGameOverOnePressSkipsTheCountAndTheNextRestarts()
    {
        using var game = Play();
        var view = Core.UI.GetWindow<GameOverView>(Windows.GAME_OVER);
        Core.Score.LevelCompleted(() => { });
        var total = Core.Score.TotalPlayerScore;

        Core.PlayerController.RemoveLives(Lives);
        game.Until(() => view.TakesKeys);
        game.Tap();
        Assert.Equal(($"SCORE: {total:D7}", States.GAME_OVER), (Part<Text>(view, "Score").Value, Core.SM.CurrentId));
        game.Tap();
        game.Until(() => Core.SM.CurrentId == States.TUTORIAL, 1);

        Assert.Equal((10, false, false), (Lives, view.IsRunning, view.blackScreen.ActiveSelf));
    }

    private static int ScoreOnHud() => int.Parse(Part<Text>(Hud, "Score").Value);
}
