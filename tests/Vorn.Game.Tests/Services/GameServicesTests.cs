/*
 * Boots the game on a simulated Installation and checks its platform services: sign-in, score
 * boards, achievements, snapshots of progress, review requests, log files and vibration. Bare
 * gives a runtime in which services can be called directly, while Play brings up the game's Core
 * as well; booting again on the same Installation stands for a restart and reads what was stored.
 * Service answers arrive through callbacks on later frames, so tests make a request, advance
 * frames and then look. The Installation also supplies the clock and records opened links and
 * vibration pulses.
 */
using Vorn.Flow;
using Vorn.Saves;
using Vorn.Services;
using Vorn.Services.Social;
using Vorn.Services.Vibration;

namespace Vorn.Game.Tests.Services;

public sealed class GameServicesTests : IDisposable
{
    private readonly Installation _pc = new();

    /// <summary>
    /// Read afresh at each use, because a boot or a test may replace the client.
    /// </summary>
    private static IGameServices Client => GameServices.Client;

    public void Dispose() => _pc.Dispose();

    [Fact]
    public void RequestsFailUntilSignInAndAreAnsweredOnALaterFrame()
    {
        var game = _pc.Bare();
        List<bool> answers = [];
        // This request precedes the sign-in and fails. The one after SignIn succeeds although the
        // sign-in has not been answered yet, giving false, true, true.
        Client.ReportScore("board", 10, answers.Add);
        Client.SignIn(answers.Add);
        Client.ReportScore("board", 10, answers.Add);
        Assert.Empty(answers);

        game.Frames();
        Assert.Equal([false, true, true], answers);
    }

    [Fact]
    public void ABoardKeepsTheBestScoreEvenWhenItRanksBelowTheRowsAskedFor()
    {
        _pc.Bare();
        Client.SignIn(_ => { });
        Client.ReportScore("best_score", 5000);
        Client.ReportScore("best_score", 100);

        var page = ScoresAfterRestart();
        // Positions count from zero. The player stands below the three rows, yet still comes back
        // in PlayerScore.
        Assert.Equal([0, 1, 2], page.Rows.Select(row => row.Position));
        Assert.Equal(5000, page.PlayerScore?.Scores);
        Assert.True(page.PlayerScore?.Position > 2);
    }

    [Fact]
    public void TheDaysBoardKeepsTheBestOfTheDayAndTheFriendsBoardHoldsThePlayerAlone()
    {
        _pc.Bare();
        Client.SignIn(_ => { });
        Client.ReportScore("best_score", 9000);
        Client.ReportScore("daily_score", 700);
        Client.ReportScore("daily_score", 300);

        var daily = ScoresAfterRestart("daily_score", 15);
        // Position 5 means that five scores stand above the 700; the later 300 did not replace it.
        Assert.Equal((700, 5), (daily.PlayerScore?.Scores, daily.PlayerScore?.Position));
        Assert.Contains(daily.PlayerScore!.Value, daily.Rows);
        // Nothing was reported to the friends' board: its 9000 is the score sent to "best_score".
        Assert.Equal([("local", 9000)], ScoresAfterRestart("friends_score", 15).Rows.Select(row => (row.Id, row.Scores)));

        // Past midnight the day's board starts again, and a lower score than yesterday's counts.
        _pc.Now = _pc.Now.AddMinutes(5);
        Assert.Null(ScoresAfterRestart("daily_score", 15).PlayerScore);
        Client.ReportScore("daily_score", 200);
        Assert.Equal(200, ScoresAfterRestart("daily_score", 15).PlayerScore?.Scores);
    }

    /// <summary>
    /// The first text is cut off, but the other two are valid JSON, so a parser's success alone is
    /// not enough to accept a profile.
    /// </summary>
    [Theory]
    [InlineData("{\"Scores\": {\"boa")]
    [InlineData("{\"Scores\": null}")]
    [InlineData("null")]
    public void ADamagedProfileIsSetAside(string text)
    {
        _pc.Data.WriteText("Profile.json", text);
        Assert.Null(ScoresAfterRestart().PlayerScore);
        // The unreadable text is kept under a new name, and the player starts without a score.
        Assert.Equal(text, _pc.Data.ReadText("Profile.json.damaged-1"));
    }

    /// <summary>
    /// A null damage leaves the file deleted; otherwise the text takes its place.
    /// </summary>
    [Theory]
    [InlineData("LocalSaves.json", null)]
    [InlineData("LocalSaves.json", "not a save")]
    [InlineData("cloudSave.snapshot.json", "{\"Bytes\": 7")]
    [InlineData("Profile.json", null)]
    public void ProgressOutlivesTheLossOfAnyOneFile(string file, string? damage)
    {
        _pc.Play().Frames(5);
        Core.Instance.Saves.SavesData.Levels.AddFinishedLevel(new SaveFinishedLevelData("Swallowed", 0));
        Core.Instance.Score.Score = 4321;
        _pc.Quit();
        // Quitting must have written the file, or removing it would prove nothing.
        Assert.True(_pc.Data.Exists(file));
        _pc.Data.Delete(file);
        if (damage != null)
        {
            _pc.Data.WriteText(file, damage);
        }

        _pc.Boot();
        // One file is lost at a time, so the level and the score have to be recovered from those
        // that remain.
        Assert.Equal("Swallowed", Assert.Single(Core.Instance.Saves.SavesData.Levels.FinishedLevels).LevelName);
        Assert.Equal(4321, Core.Instance.Score.BestScore);
    }

    [Fact]
    public void TheServicesTellHowTheyStart()
    {
        var game = _pc.Bare();
        List<string> log = [];
        // Listening begins before the level does, so lines logged during start-up are caught.
        Runtime.Current.Logged += (_, line) => log.Add(line);
        game.Begin("level_002").Until(() => Core.Existing is { HasControl: true, GC.LevelStarted: true });

        var count = Core.Instance.Social.Achievements.Achievements.Count;
        // Assert.Subset takes the larger set first: the listed lines must occur, while their order
        // and any other lines do not matter.
        Assert.Subset(log.ToHashSet(), new HashSet<string>
        {
            "[SOCIAL] MobileUserStats Initialize",
            "[SOCIAL] [LEADERBOARD] AndroidLeaderboards Initialize",
            $"[ACHIEVEMENTS] Load {count} Local achievements From Resources",
            $"[ACHIEVEMENTS] OnLocalAchievementsLoaded: {count}",
            "[ACHIEVEMENTS] MobileAchievementsManager Initialize",
            "[SOCIAL] [LEADERBOARD] My ID:local",
            "[SOCIAL] [LEADERBOARD] OnLeaderboardLoaded data.Valid:True",
        });
    }

    [Fact]
    public void ClearingTheAchievementsResetsTheServicesAndLeavesTheModels()
    {
        var game = _pc.Bare();
        game.Begin("level_002").Until(() => Core.Existing is { HasControl: true, GC.LevelStarted: true });
        var won = Core.Instance.Social.Achievements.Achievements[0];
        // A progress of 100 completes the achievement, so there is something for the clearing to
        // undo.
        Client.ReportAchievement(won.achievementID, 100);
        game.Frames();
        // Whether the model counts as achieved here is not asserted; it just has to be the same
        // after the clearing.
        var shown = won.isAchieved;
        List<string> log = [];
        Runtime.Current.Logged += (_, line) => log.Add(line);

        MobileAchievementsManager.ClearAchievements();
        List<StoreAchievement> stored = [];
        Client.LoadAchievements(stored.AddRange);
        game.Frames();

        Assert.Contains("[ACHIEVEMENTS] ClearAchievements", log);
        Assert.DoesNotContain(stored, achievement => achievement.Completed);
        Assert.Equal(shown, won.isAchieved);
    }

    [Fact]
    public void ASignInTellsTheCallerAndTheWatcherAndOnlyTheServicesTellASignOut()
    {
        var game = _pc.Play();
        List<string> told = [];
        var dummy = new DummySocialManager();
        dummy.Initialize();
        foreach (var social in new[] { Core.Instance.Social, dummy })
        {
            social.Authenticated = signedIn => told.Add($"watcher {signedIn}");
            social.LogIn(signedIn => told.Add($"caller {signedIn}"));
            game.Frames();
            social.LogOut(() => told.Add("out"));
        }

        // The game's own manager answers a sign-out through the callback, giving "out". The dummy
        // does not call it and tells its watcher True once more.
        Assert.Equal(["caller True", "watcher True", "out", "caller True", "watcher True", "watcher True"], told);
    }

    // Signed out, the boards' button signs the player in first, and then shows the boards.
    [Fact]
    public void TheBoardsAskedForWhileSignedOutAreShownOnceTheSignInSucceeds()
    {
        var game = _pc.Play();
        var social = Core.Instance.Social;
        // The new client is signed out. It is put in after Play, since the game's start signs in
        // to the client it finds.
        GameServices.Client = new Vorn.Services.Profile.LocalGameServices();
        List<ServicesScreen> shown = [];
        Client.ScreenRequested += shown.Add;
        Assert.False(social.IsUserAuthenticated);

        social.Leaderboards.ShowLeaderboards();
        // These frames leave time for the sign-in's answer and then for the screen request that
        // follows it.
        game.Frames(3);
        Assert.True(social.IsUserAuthenticated);
        Assert.Equal([ServicesScreen.Leaderboard], shown);

        // Now signed in, the player gets the boards without another sign-in, which adds a second
        // entry.
        social.Leaderboards.ShowLeaderboards();
        game.Frames(2);
        Assert.Equal([ServicesScreen.Leaderboard, ServicesScreen.Leaderboard], shown);
    }

    // The loaded score is the player's own on the board for everyone, even where the player stands there alone, and
    // never the day's.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABestScoreIsReportedOnlyAboveTheLoadedOneAndThenAtEveryCall(bool alone)
    {
        var game = _pc.Play();
        var boards = Core.Instance.Social.Leaderboards;
        if (alone)
            Vorn.Services.Profile.HouseScores.Current.Boards.Remove("best_score");
        Client.ReportScore("best_score", 500);
        Client.ReportScore("daily_score", 900);
        boards.DownloadLeaderboards(null);
        game.Frames(2);
        // The day's board, with its 900, is loaded last. If it replaced the loaded 500, the 600s
        // below would not be reported.
        boards.DownloadLeaderboard("daily_score", null);
        game.Frames(2);
        List<string> log = [];
        Runtime.Current.Logged += (_, line) => log.Add(line);

        // 500 only equals the loaded score, so it is skipped. Both 600s go out, as reporting one
        // does not raise the loaded score.
        foreach (var score in new[] { 500, 600, 600 })
            boards.SetPlayerBestScore(score);
        Assert.Equal(["600", "600"], log.Where(line => line.StartsWith("[SOCIAL] [LEADERBOARD] SetPlayerBestScore:")).Select(line => line[^3..]));
    }

    [Fact]
    public void TheBoardForEveryoneIsLoadedFifteenRowsFromTheTopAndThePlayerBelowThemIsAddedLast()
    {
        var game = _pc.Play();
        var boards = Core.Instance.Social.Leaderboards;
        // Twenty more entries, scored 101 to 120, fill the fifteen rows and keep the player's 50
        // out of them.
        Vorn.Services.Profile.HouseScores.Current.Boards["best_score"].AddRange(
            Enumerable.Range(1, 20).Select(score => new Vorn.Services.Profile.HouseScores.Entry { NameKey = "Board_Candle", Score = 100 + score }));
        Client.ReportScore("best_score", 50);
        List<LeaderboardItem> items = [];
        boards.LeaderBoardsItemsRecievedEvent += received => items = [.. received];

        boards.DownloadLeaderboards(null);
        game.Frames(2);
        Assert.Equal(Enumerable.Range(0, 15), items.Take(15).Select(item => item.Position));
        // The sixteenth item is the player, added after the fifteen rows.
        Assert.Equal(("local", 50, 16), (items[^1].Id, items[^1].Scores, items.Count));
    }

    [Fact]
    public void AFailedSignInStillMakesEveryManagerAndLetsTheStartGoOnOnce()
    {
        var game = _pc.Play();
        GameServices.Client = new Unreachable(new Vorn.Services.Profile.LocalGameServices());
        var social = new MobileSocialManager();
        var completed = 0;

        social.Initialize(() => completed++);
        game.Frames(3);
        // The failed sign-in must still call the completion, and exactly once, or the game's start
        // would wait or continue twice.
        Assert.Equal((false, 1), (social.IsUserAuthenticated, completed));
        Assert.All(new object?[] { social.Score, social.Leaderboards, social.UserStats, social.Achievements }, Assert.NotNull);
    }

    [Fact]
    public void WithoutServicesTheBestScoreIsTheSavesAndWithoutACoreThereIsNone()
    {
        _pc.Bare();
        // Bare has no Core and no saves are passed, so the answer falls back to 0.
        Assert.Equal(0, new DummyLeaderboardManager(null!).GetPlayerBestScore());

        _pc.Play();
        var boards = new DummyLeaderboardManager(Core.Instance.Saves);
        boards.SetPlayerBestScore(4321);
        Assert.Equal((4321, 4321), (Core.Instance.Saves.SavesData.LeaderBoard.BestScore, boards.GetPlayerBestScore()));
    }

    [Fact]
    public void AReviewIsAskedForThreeTimesAtMostAndADayApart()
    {
        var game = _pc.Play();
        List<string> log = [];
        game.Runtime.Logged += (_, line) => log.Add(line);
        // Without a store link the request is refused and leaves one log line.
        Assert.False(RateApp.RequestStoreReview());
        Assert.Equal([$"[RATE] RequestStoreReview for {Environment.OSVersion.Platform} platform not implemented"], log);

        GameLinks.Current.Store = "https://store.example/vorn";
        // A date that cannot be read must not block the first request.
        Core.Instance.Saves.SavesData.Social.RateAppLastDateTime = "the day before yesterday";
        // The hours add up. Requests pass at 0, 24 and 49 hours, are refused at 23, a day not
        // having gone by, and at 74, the three being used up.
        foreach (var (hours, asked) in new[] { (0, true), (23, false), (1, true), (25, true), (25, false) })
        {
            _pc.Now = _pc.Now.AddHours(hours);
            Assert.Equal(asked, RateApp.RequestStoreReview());
        }

        Assert.Equal(3, _pc.Opened.Count);
    }

    [Fact]
    public void TheLogFileHoldsThisRunOnly()
    {
        // The longer line comes first, so remains of it would show behind "short" if the file were
        // not emptied.
        foreach (var line in new[] { "a long line from an earlier run", "short" })
        {
            _pc.Bare();
            // Disposed at the end of each round, so the file is closed before the next handler
            // opens it and before it is read.
            using var handler = new CustomLogsHandler();
            Log.Info(line);
        }

        Assert.Equal("short", _pc.Data.ReadText(CustomLogsHandler.FileName)?.Trim());
    }

    [Fact]
    public void AFaultIsWrittenToTheLogFileWithWhereItWasThrown()
    {
        _pc.Bare();
        using (new CustomLogsHandler())
        {
            try
            {
                // The exception is really thrown, because one that is merely created carries no
                // stack trace for the log to show.
                throw new InvalidOperationException("lost");
            }
            catch (InvalidOperationException failure)
            {
                Faults.Report(failure);
            }
        }

        Assert.StartsWith(
            "EXEPTION message:System.InvalidOperationException: lost + source:   at ", _pc.Data.ReadText(CustomLogsHandler.FileName));
    }

    [Fact]
    public void EveryVibrationEventIsFeltUntilVibrationIsSwitchedOff()
    {
        _pc.Play();
        var vibration = Core.Instance.Vibration;
        // Field names are passed as events, so each name must be one that Vibrate knows. Repeating
        // events are left out, as they would go on pulsing and spoil the count.
        var events = typeof(VibrationConstants).GetFields()
            .Select(field => field.Name).Where(name => !name.Contains("Repeat")).ToList();
        events.ForEach(vibration.Vibrate);
        vibration.Switch();
        var chosen = Core.Instance.Saves.SavesData.GameSettings.Vibration;
        events.ForEach(vibration.Vibrate);
        // The second round, with vibration off, must add nothing, so the pulses equal one round of
        // events.
        Assert.Equal(events.Count, _pc.Pulses.Count(milliseconds => milliseconds > 0));
        vibration.Switch();
        Assert.Equal((false, true, true), (chosen, vibration.IsActive, Core.Instance.Saves.SavesData.GameSettings.Vibration));
    }

    [Fact]
    public void TheBrokenScreenPulsesOnlyWhileTheLivesAreBroken()
    {
        var game = _pc.Play();
        var player = Core.Instance.PlayerController;
        player.IsLifesBroken = true;
        Core.Instance.Vibration.Vibrate(VibrationConstants.StartBrokenScreenRepeatRandomVibration);
        // Pulses come from a routine that waits between them, so frames are run until two have
        // been felt.
        game.Until(() => _pc.Pulses.Count == 2);

        // The pulse already waited for is still felt; then the routine sees the lives whole.
        player.IsLifesBroken = false;
        game.Seconds(30);
        Assert.Equal(3, _pc.Pulses.Count);
    }

    [Fact]
    public void ARandomVibrationIsDrawnFromItsLowerEndUpToButNotItsUpperOne()
    {
        _pc.Bare();
        var settings = new VibrationSettings();
        string Drawn(Func<int> draw)
        {
            // The widest range, 50 to 399, has 350 values; with even draws, 3000 of them miss a
            // given end about once in 5000 runs.
            var drawn = Enumerable.Range(0, 3000).Select(_ => draw()).ToList();
            return $"{drawn.Min()}..{drawn.Max()}";
        }

        // A range whose ends are both 0 gives 0, although its upper end is otherwise excluded.
        Assert.Equal(
            ["10..59", "50..399", "10..59", "0..0", "5..9"],
            [
                Drawn(settings.GetRandomDelay), Drawn(settings.GetRandomDuration), Drawn(settings.GetScreamerRandomDelay),
                Drawn(settings.GetScreamerRandomDuration), Drawn(settings.GetSlotMachineHitRandomDuration),
            ]);
    }

    [Fact]
    public void ARepeatingVibrationStartedTwiceEndsWithOneStop()
    {
        var game = _pc.Play();
        Core.Instance.Vibration.Vibrate(VibrationConstants.StartScreamerRepeatRandomVibration);
        // If the second start left a routine that the single stop did not reach, pulses would
        // continue during the five seconds.
        Core.Instance.Vibration.Vibrate(VibrationConstants.StartScreamerRepeatRandomVibration);
        game.Until(() => _pc.Pulses.Count >= 2);
        Core.Instance.Vibration.Vibrate(VibrationConstants.StopScreamerRepeatRandomVibration);
        game.Seconds(5);
        Assert.Equal(2, _pc.Pulses.Count);
    }

    /// <summary>
    /// Boots again on the same Installation, so the page comes from what was stored and not from
    /// memory. Scores are requested inside the sign-in's answer, as a request made before signing
    /// in fails.
    /// </summary>
    private ScorePage ScoresAfterRestart(string board = "best_score", int rows = 3)
    {
        var game = _pc.Bare();
        ScorePage? page = null;
        Client.SignIn(_ => Client.LoadScores(board, rows, answer => page = answer));
        game.Until(() => page != null);
        return page!;
    }

    /// <summary>Services that cannot be reached: the sign-in fails, and so does every request after it.</summary>
    private sealed class Unreachable(IGameServices services) : ForwardingServices(services)
    {
        /// <summary>
        /// The refusal is posted, so it arrives after SignIn has returned, as a real answer does.
        /// The wrapped services are never signed in, which is why later requests fail too.
        /// </summary>
        public override void SignIn(Action<bool> answer) => Runtime.Current.Post(() => answer(false));
    }
}
