/*
 * Checks hex colour parsing, the analytics counters and a timer that runs in game time. The colour
 * cases call the parser directly, while the rest start a headless run through an Installation,
 * which quits it and deletes its folder when the test ends. The singletons are read after Bare or
 * Play has made that run.
 */
using System.Globalization;
using Vorn.Services;
using Timer = Vorn.Services.Timer;

namespace Vorn.Game.Tests.Services;

public sealed class UtilitiesTests
{
    /// <summary>
    /// Marks go wherever they stand: "0x#ff80000x80" shrinks to ff800080, whose last pair gives
    /// alpha 128. Seven or nine digits leave alpha at 255.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#00FF0080", 0, 255, 0, 128)]
    [InlineData("ff8000", 255, 128, 0, 255)]
    [InlineData("0xff8000", 255, 128, 0, 255)]
    [InlineData("0x#ff80000x80", 255, 128, 0, 128)]
    [InlineData("#FF80001", 255, 128, 0, 255)]
    [InlineData("#FF8000102", 255, 128, 0, 255)]
    public void HexColoursDropTheirMarksAndTakeAlphaOnlyFromEightDigits(string hex, int r, int g, int b, int a) =>
        Assert.Equal(Color.FromBytes(r, g, b, a), ColorUtilities.HexToColor(hex));

    [Theory]
    [InlineData("#FF80")]
    [InlineData("#GG8000")]
    public void AShortOrForeignHexColourIsRefused(string hex) =>
        Assert.Throws<FormatException>(() => ColorUtilities.HexToColor(hex));

    [Theory]
    [InlineData("1970-01-01T00:00:10.5", 10)]
    [InlineData("1970-01-01T00:00:11.5", 12)]
    [InlineData("1970-01-01T00:00:11.4", 11)]
    [InlineData("2026-03-01T23:58:00", 1_772_409_480)]
    public void ASessionStartsInWholeSecondsSince1970AndWithoutAPlayer(string now, int seconds)
    {
        // The installation is the game's clock, so Now is set before the run is made. Half seconds
        // round to the even neighbour: 10.5 gives 10 and 11.5 gives 12.
        using var pc = new Installation { Now = DateTime.Parse(now, CultureInfo.InvariantCulture) };
        pc.Bare();
        Assert.Equal((seconds, "NONE"), (AnalyticsManager.Instance.startSettionTimeSec, AnalyticsManager.Instance.playerName));
    }

    [Fact]
    public void BrokenLivesAreCountedFromEachEpisodesStartUntilItsEndOrAGameOver()
    {
        using var pc = new Installation();
        pc.Play();
        var analytics = AnalyticsManager.Instance;
        void Break(int times)
        {
            for (var i = 0; i < times; i++)
                Core.Instance.EventsManager.OnLifesBroken?.Invoke();
        }

        List<int> counted = [];
        foreach (var end in new Action[] { analytics.GameOverEvent, analytics.FinishEpisodeEvent })
        {
            // The repeated start must not count breaks twice, or the two breaks would read as
            // four.
            analytics.StartEpisode();
            analytics.StartEpisode();
            Break(2);
            end();
            Break(1);
            counted.Add(analytics.EpisodeLifesBrokenCount);
        }

        analytics.LevelCompleteEvent();
        Assert.Equal([2, 2], counted);
        Assert.Equal((1, 1), (analytics.TotalEpisodesCount, analytics.TotalSessionLevelsCount));
    }

    [Fact]
    public void TheTimerWaitsInGameTimeAndOutlivesTheLevel()
    {
        using var pc = new Installation();
        var game = pc.Play();
        var fired = 0;
        Timer.Instance.Wait(1, () => fired++);
        Time.Scale = 0;
        game.Seconds(2);
        Assert.Equal(0, fired);

        // The wait of 1 s has not moved while the scale was zero, so 1.1 s after the level switch
        // fires it once.
        Time.Scale = 1;
        Core.Instance.LM.SwitchLevel();
        game.Seconds(1.1f);
        Assert.Equal((1, "Timer (singleton)"), (fired, Timer.Instance.Owner.Name));
    }
}
