using Vorn.Desktop;
using Vorn.Desktop.Windowing;
using Vorn.Tools.Bench;
using Vorn.Tools.Bot;
using Vorn.Tools.Runs;

namespace Vorn.Tools.Commands;

/// <summary>
/// <c>bench [--case NAME]</c>: times frames in a window. A case is <c>bullets-5000</c> or a scene at its busiest; by default
/// the first, the busiest ordinary level and every boss. <c>--case campaign [--worlds N] [--data-dir DIR] [--draw-every FRAMES]</c> looks for stalls and growth.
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
        var times = new FrameTimes(game.Runtime, window);
        double? bareMs = moment is null ? MeasureBullets(game, window, times) : null;
        if (moment is not null)
            MeasurePlay(game, bot, times, moment.Frame);

        Report.Line(new
        {
            Case = moment?.Scene ?? Bullets,
            At = moment?.Frame / 60,
            times.UpdateMs,
            times.UpdateP99Ms,
            times.FrameMs,
            times.BytesPerFrame,
            BareMs = bareMs,
            Bullets = FeskBulletManager.Existing?.Count,
        });
        return Report.Faults(game.Runtime.Faults);
    }

    private static double MeasureBullets(HeadlessGame game, GameWindow window, FrameTimes times)
    {
        BulletStorm.Raise();
        game.Seconds(BulletStorm.Lifetime + 1);
        using var bare = new BareLoop(game.Runtime.Library.Folder, Core.Instance.refs.Grayscale.material,
            Stage.FindAll<FeskBullet>().Select(bullet => bullet.Transform));

        // They take turns, so that whatever else the machine is doing weighs on both alike.
        List<double> bareTimes = [];
        for (int round = -WarmUpFrames / FramesInRound; round < Rounds; round++)
        {
            for (int frame = 0; frame < FramesInRound; frame++)
                times.Run(counted: round >= 0);
            for (int frame = 0; frame < FramesInRound; frame++)
                bareTimes.Add(FrameTimes.Cost(() => window.Show(bare.Draw)).Ms);
        }
        return FrameTimes.Median(bareTimes[WarmUpFrames..]);
    }

    private static void MeasurePlay(HeadlessGame game, BotPlayer bot, FrameTimes times, int firstFrame)
    {
        BusiestMoment.PlayTo(firstFrame - WarmUpFrames, game, bot);
        while (Time.Frame < firstFrame + Rounds * FramesInRound)
        {
            bot.Act();
            times.Run(counted: Time.Frame >= firstFrame);
        }
    }
}
