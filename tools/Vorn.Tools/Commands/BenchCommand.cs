using Vorn.Desktop;
using Vorn.Desktop.Windowing;
using Vorn.Tools.Bench;
using Vorn.Tools.Bot;
using Vorn.Tools.Runs;

namespace Vorn.Tools.Commands;

/// <summary>
/// <c>bench [--case NAME]</c>: times frames in a window. A case is <c>bullets-5000</c> or a scene at its busiest; by default
/// the first, the busiest ordinary level and every boss, each drawn at the screen's pixels and at half of them each way.
/// <c>--full-screen</c> fills the screen. <c>--case campaign [--worlds N] [--data-dir DIR] [--draw-every FRAMES]</c> looks for stalls and growth.
/// </summary>
internal static class BenchCommand
{
    private const string Bullets = "bullets-5000";
    private const int WarmUpFrames = 90, Rounds = 10, FramesInRound = 30;

    public static bool Run(Arguments arguments)
    {
        var (chosen, seed) = (arguments.Text("case"), arguments.Whole("seed", 1));
        try
        {
            using var window = new GameWindow(waitForMonitor: false);
            if (arguments.Has("full-screen"))
                window.EnterFullScreen();
            if (chosen == "campaign")
                return LongRun.Measure(window, seed, arguments.Whole("worlds", 7), arguments.Text("data-dir"),
                    Math.Max(arguments.Whole("draw-every", 20), 1));
            BusiestMoment?[] cases = chosen switch
            {
                null => [null, Busiest(Playable.Levels()).MaxBy(level => level.Things), .. Busiest(Playable.Bosses())],
                Bullets => [null],
                _ => [.. Busiest([chosen])],
            };
            return cases.Count(moment => !Measure(moment, window, arguments)) == 0;
        }
        catch (LaunchFailure failure)
        {
            throw new ArgumentException($"The benchmark cannot run: {failure.Message}.");
        }

        List<BusiestMoment> Busiest(List<string> scenes) =>
            [.. scenes.AsParallel().AsOrdered().Select(scene => BusiestMoment.Of(scene, seed))];
    }

    /// <summary>Without a moment, the bullets.</summary>
    private static bool Measure(BusiestMoment? moment, GameWindow window, Arguments arguments)
    {
        using var game = HeadlessGame.For(arguments, draws: true);
        var bot = BusiestMoment.Enter(game, moment?.Scene ?? LevelsConstans.LEVEL_EMPTY);
        var (times, downgraded) = (new FrameTimes(game.Runtime, window), new FrameTimes(game.Runtime, window));
        var yardsticks = moment is null ? MeasureBullets(game, window, times, downgraded) : default;
        if (moment is not null)
            MeasurePlay(game, bot, times, downgraded, moment.Frame);

        Report.Line(new
        {
            Case = moment?.Scene ?? Bullets,
            At = moment?.Frame / 60,
            Pixels = $"{window.PixelSize.Width}x{window.PixelSize.Height}",
            window.GraphicsMemory,
            Environment.ProcessorCount,
            times.UpdateMs,
            times.UpdateP99Ms,
            times.FrameMs,
            times.BytesPerFrame,
            DowngradedFrameMs = downgraded.FrameMs,
            LevelMs = moment is null ? yardsticks.LevelMs : (double?)null,
            BareMs = moment is null ? yardsticks.BareMs : (double?)null,
            AtlasMs = moment is null ? yardsticks.AtlasMs : (double?)null,
            Bullets = FeskBulletManager.Existing?.Count,
        });
        return Report.Faults(game.Runtime.Faults);
    }

    private static (double LevelMs, double BareMs, double AtlasMs) MeasureBullets(HeadlessGame game, GameWindow window, FrameTimes times, FrameTimes downgraded)
    {
        // The level as it is before them, drawn as often as the game is below.
        var level = new FrameTimes(game.Runtime, window);
        for (int frame = -WarmUpFrames; frame < Rounds * FramesInRound; frame++)
            level.Run(counted: frame >= 0);

        BulletStorm.Raise();
        game.Seconds(BulletStorm.Lifetime + 1);
        using var bare = new BareLoop(game.Runtime.Library.Folder, Core.Instance.refs.Grayscale.material,
            Stage.FindAll<FeskBullet>().Select(bullet => bullet.Transform));

        // They take turns, so that whatever else the machine is doing weighs on all alike.
        List<double> bareTimes = [], atlasTimes = [];
        for (int round = -WarmUpFrames / FramesInRound; round < Rounds; round++)
        {
            RunRound(times, downgraded, counted: round >= 0, () => { });
            for (int frame = 0; frame < FramesInRound; frame++)
                bareTimes.Add(FrameTimes.Cost(() => window.Show(bare.Draw)).Ms);
            for (int frame = 0; frame < FramesInRound; frame++)
                atlasTimes.Add(FrameTimes.Cost(() => window.Show(bare.DrawAtlas)).Ms);
        }

        return (level.FrameMs, FrameTimes.Median(bareTimes[WarmUpFrames..]), FrameTimes.Median(atlasTimes[WarmUpFrames..]));
    }

    private static void MeasurePlay(HeadlessGame game, BotPlayer bot, FrameTimes times, FrameTimes downgraded, int firstFrame)
    {
        // The two take turns within the same busiest stretch.
        BusiestMoment.PlayTo(firstFrame - WarmUpFrames, game, bot);
        while (Time.Frame < firstFrame + Rounds * FramesInRound)
            RunRound(times, downgraded, counted: Time.Frame >= firstFrame, bot.Act);
    }

    /// <summary>A round drawn at the screen's pixels, then one at half of them each way, as the game's settings can ask.</summary>
    private static void RunRound(FrameTimes times, FrameTimes downgraded, bool counted, Action act)
    {
        foreach (var (divisor, into) in new[] { (1, times), (2, downgraded) })
        {
            var settings = Core.Instance.GameSettings;
            (settings.AutoResolutionDowngrade, settings.ResolutionDowngradeMultiplier) = (false, divisor);
            Core.Instance.refs.Grayscale.MakeRenderTexture();
            for (int frame = 0; frame < FramesInRound; frame++)
            {
                act();
                into.Run(counted);
            }
        }
    }
}
