/*
 * Plays the bonus level in which the cat runs along a rolling road, and checks how a run ends,
 * what a crash costs, and how the road is laid and moved. The test framework builds a new instance
 * for each test, so the run and the count of finishes start afresh every time. Tests of the road
 * first wait until it moves, and shield the cat where a crash would cut the run short.
 */
using Vorn.Game.Tests.Flow;
using Vorn.Helpers.Ric;
using Vorn.Tools;
using Vorn.Tools.Bot;

namespace Vorn.Game.Tests.Helpers;

public sealed class RunnerTests : IDisposable
{
    private readonly HeadlessGame _run = FlowRun.In(LevelsConstans.LEVEL_BONUS_RIC);
    private int _finishes;

    /// <summary>
    /// Field initialisers run before this body, so the game is already in the level when the
    /// handler is attached.
    /// </summary>
    public RunnerTests() => _run.Core.EventsManager.OnRickLevelFinish += () => _finishes++;

    /// <summary>
    /// Looked up again at each use; it needs the generator to be on the stage.
    /// </summary>
    private static RicSceneGenerator Road => Stage.Find<RicSceneGenerator>()!;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AGoodRunGathersEnoughHeartsForTheAchievementAndEndsInTheHub()
    {
        var (bot, lives) = (new BotPlayer(_run.Input) { TakesLives = false }, _run.Cat.Lifes);
        // The bot acts inside the condition, so it plays on for as long as the wait checks it.
        _run.Until(() =>
        {
            bot.Act();
            return _run.State == States.SEVEN_SEALS;
        });

        var hearts = (int)_run.Core.GameSession.Data.LevelsSessionData.CollectedRicBonuses;
        Assert.InRange(hearts, 10, 12);
        // Each heart is worth one life, and the run reports its end only once.
        Assert.Equal((1, lives + hearts), (_finishes, _run.Cat.Lifes));
        Assert.Equal(0, _run.Core.refs.Grayscale.material.GetFloat(MaterialConstants.HUE_ID));
    }

    [Theory]
    [InlineData(5, false, 4)]
    [InlineData(1, false, 1)]
    [InlineData(2, true, 2)]
    public void ACrashEndsTheRunOnceAndNeverTheGame(int lives, bool broken, int livesLeft)
    {
        (_run.Cat.Lifes, _run.Cat.IsLifesBroken) = (lives, broken);
        // Nobody steers, so the cat runs into something by itself. The two seconds after the hub
        // is reached would reveal a second finish or a late loss of life.
        _run.Until(() => _run.State == States.SEVEN_SEALS);
        _run.Seconds(2);
        Assert.Equal((1, livesLeft), (_finishes, _run.Cat.Lifes));
        Assert.True(_run.Cat.IsVisible() && !_run.Cat.IsFrezze());
    }

    // The runner has no way on from a game over: its deaths play as anywhere else, but never take the last life.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void NoCrashTakesTheLastLifeOrEndsTheGame(int lives, bool broken)
    {
        // A crash can either take a life or break the lives, so one try would not show that both
        // leave the last life alone.
        for (var crash = 0; crash < 20; crash++)
        {
            (_run.Cat.Lifes, _run.Cat.IsLifesBroken) = (lives, broken);
            // Revives the cat and marks the level as started, so that the next kill counts as a
            // new crash without a frame between them.
            _run.Cat.ResetPlayer(false);
            _run.Core.GC.LevelStarted = true;

            _run.Cat.KillPlayer(null, false);

            Assert.Equal(lives, _run.Cat.Lifes);
        }
    }

    [Fact]
    public void ACrashWithTwoLivesCostsOneUnlessItBreaksThem()
    {
        List<(int, bool)> after = [];
        for (var crash = 0; crash < 20; crash++)
        {
            (_run.Cat.Lifes, _run.Cat.IsLifesBroken) = (2, false);
            _run.Cat.ResetPlayer(false);
            _run.Core.GC.LevelStarted = true;

            _run.Cat.KillPlayer(null, false);

            after.Add((_run.Cat.Lifes, _run.Cat.IsLifesBroken));
        }

        // Losing a life must occur at least once in twenty crashes; breaking the two lives is
        // allowed but not demanded.
        Assert.Contains((1, false), after);
        Assert.All(after, lives => Assert.True(lives is (1, false) or (2, true)));
    }

    // The runner's lives are shown at once as it starts, never counted up from what the HUD showed before.
    [Fact]
    public void TheRunnerShowsItsLivesAtOnceAsItStarts()
    {
        var hud = _run.Core.UI.GetWindow<GameView>(Windows.GAME)!;
        // Puts a different number on the HUD first. No frame runs between the start and the check,
        // so a gradual count could not reach 6.
        hud.SetLifes(2, true);
        _run.Cat.Lifes = 6;
        _run.Core.GC.StartLevel();
        Assert.Equal("6", hud.Owner.Child("Lives/Number")!.Require<Text>().Value);
    }

    // The run's music stops as the run ends, at the exit or at a crash, and stays silent while the screen goes dark; the
    // road stands still from then on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMusicFallsSilentAndTheRoadStopsAsTheRunEnds(bool crash)
    {
        var music = Stage.ActiveScene.Objects.First(found => found.Name == "Sounds").Child("Music")!.Require<AudioSource>();
        // In the case of the exit the cat is shielded, so that a crash cannot end the run first;
        // in the other case it must be open to the kill.
        _run.Cat.IgnoreDamage = _run.Cat.IsPlayerUnvisible = !crash;
        _run.Until(() => Road.MoveSpeed > 0);
        Assert.False(music.Mute);

        if (crash)
            _run.Cat.KillPlayer(null, false);
        else
            _run.Core.GC.FinishLevel();
        _run.Frames();
        Assert.True(music.Mute);
        // Taken one frame after the end and compared exactly once the finish is reported, so any
        // further roll would show.
        var stopped = Road.Transform.Position.X;
        _run.Until(() => _finishes == 1);
        _run.Frames();
        Assert.Equal((true, stopped), (music.Mute, Road.Transform.Position.X));
    }

    [Fact]
    public void TheHubIsLoadedInTheDarkWhichThenLifts()
    {
        float Dark() => _run.Core.refs.Grayscale.material.GetFloat(MaterialConstants.FADE_IN_ID);
        // The scene becomes active before the state changes, and the screen has to be dark at both
        // moments.
        _run.Until(() => Stage.ActiveScene.Name == LevelsConstans.LEVEL_SEVEN_SEALS);
        Assert.InRange(Dark(), 0.9f, 1);
        _run.Until(() => _run.State == States.SEVEN_SEALS);
        Assert.InRange(Dark(), 0.9f, 1);
        _run.Seconds(1);
        Assert.Equal(0, Dark());
    }

    [Fact]
    public void TheRoadIsLaidTwentyApartAtFirstAndNeverRollsMoreThanAUnitAFrame()
    {
        _run.Cat.IgnoreDamage = _run.Cat.IsPlayerUnvisible = true;
        _run.Until(() => Road.MoveSpeed > 0);
        var segments = Road.ActiveSegments;
        // Gaps run from the end of one segment to the origin of the next, so a segment's own
        // length does not matter.
        Assert.Equal(20, segments[0].Transform.Position.X - Road.LastDefaultSegment.EndPoint.Position.X, 0.01f);
        Assert.Equal((0.02f, 0), (segments[0].Transform.Position.Y, segments[0].Transform.Position.Z));
        Assert.Equal(20, segments[1].Transform.Position.X - segments[0].EndPoint.Position.X, 0.01f);

        Road.IncreaseMoveSpeed = 100;
        _run.Seconds(1);
        var before = Road.Transform.Position.X;
        _run.Frames();
        // At sixty frames a second any speed above 60 would move the road further than this, so a
        // step of exactly 1 is the limit at work.
        Assert.Equal(1, before - Road.Transform.Position.X, 0.0001f);
    }

    [Fact]
    public void TheThirdRunStartsAtThirtyKeepsTenSegmentsOnTheRoadAndStopsAtACrash()
    {
        // Two runs already played make this the third; it is set before the road begins to move.
        _run.Session.PlayRickLevelsAmount = 2;
        _run.Cat.IgnoreDamage = _run.Cat.IsPlayerUnvisible = true;
        _run.Until(() => Road.MoveSpeed > 0);
        _run.Seconds(10);

        var segments = Road.ActiveSegments;
        // From 30, ten seconds of running add about one a second.
        Assert.Equal(40, Road.MoveSpeed, 0.1f);
        Assert.Equal(10, segments.Count);
        Assert.All(segments, segment => Assert.True(segment.EndPoint.Position.X >= Road.DestroySegmentPoint.Position.X));
        // The gap is narrower than the 20 with which a first run begins.
        Assert.Equal(17.5f, segments[^1].Transform.Position.X - segments[^2].EndPoint.Position.X, 0.01f);
        Assert.Single(segments[^1].GetAllInChildren<RicHeartBonus>());

        (_run.Cat.IgnoreDamage, _run.Cat.IsPlayerUnvisible) = (false, false);
        _run.Cat.KillPlayer(null, false);
        // Read straight after the kill, before any frame, so the road must stop within the call
        // itself.
        var stopped = Road.Transform.Position.X;
        _run.Frames(30);
        Assert.Equal(stopped, Road.Transform.Position.X);
    }
}
