using Vorn.Desktop;
using Vorn.Desktop.Windowing;
using Vorn.Tools.Bench;
using Vorn.Tools.Bot;
using Vorn.Tools.Runs;

namespace Vorn.Tools.Commands;

/// <summary>
/// <c>bench [--case NAME]</c>: times frames in a window. A case is <c>bullets-5000</c>, or a scene for the bot to play.
/// </summary>
internal static class BenchCommand
{
    private const string Bullets = "bullets-5000";
    private const int WarmUpFrames = 90, Rounds = 10, FramesInRound = 30;

    public static bool Run(Arguments arguments)
    {
        string[] cases = arguments.Text("case") is { } chosen
            ? [chosen]
            : [Bullets, .. Playable.Levels().TakeLast(1), .. Playable.Bosses().TakeLast(1)];
        try
        {
            using var window = new GameWindow(waitForMonitor: false);
            return cases.Count(name => !Measure(name, window, arguments)) == 0;
        }
        catch (LaunchFailure failure)
        {
            throw new ArgumentException($"The benchmark cannot run: {failure.Message}.");
        }
    }

    private static bool Measure(string name, GameWindow window, Arguments arguments)
    {
        using var game = HeadlessGame.For(arguments, draws: true).Begin(name == Bullets ? LevelsConstans.LEVEL_EMPTY : name);
        game.Until(() => Core.Existing is { HasControl: true, GC.LevelStarted: true });
        var times = new FrameTimes(game.Runtime, window);
        double? bareMs = null;
        if (name == Bullets)
            bareMs = MeasureBullets(game, window, times);
        else
            MeasurePlay(game, times, arguments.Number("at", 0));

        Report.Line(new
        {
            Case = name,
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

    private static void MeasurePlay(HeadlessGame game, FrameTimes times, float startSeconds)
    {
        var bot = new BotPlayer(game.Input, speed: 5);
        while (Time.RealNow < startSeconds)
        {
            bot.Act();
            game.Frames();
        }
        for (int frame = -WarmUpFrames; frame < Rounds * FramesInRound; frame++)
        {
            bot.Act();
            times.Run(counted: frame >= 0);
        }
    }
}
