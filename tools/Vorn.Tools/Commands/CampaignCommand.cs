/*
 * Lets the bot play one run, frame by frame, until the goal is reached, a fault turns up, the
 * worlds repeat or no scene is finished for too long. Progress is read from the run's chronicle,
 * and the report is made from it whichever way the loop ended. Only a run that IsDone accepts can
 * succeed.
 */
using Vorn.Tools.Bot;
using Vorn.Tools.Runs;

namespace Vorn.Tools.Commands;

/// <summary>
/// <c>campaign [--worlds N]</c>: the bot plays from the boot screen to the titles, or back to the hub after N worlds.
/// </summary>
internal static class CampaignCommand
{
    /// <summary>
    /// Counted from the last finish, or from zero before the first; a death does not restart it.
    /// </summary>
    private const float MostSecondsInOneScene = 900;

    public static bool Run(Arguments arguments)
    {
        // Without the option the count is out of reach, so only the titles complete the run.
        int worlds = arguments.Whole("worlds", int.MaxValue);
        using var run = new PlayedRun(arguments, "campaign", arguments.Whole("seed", 1));
        var (bot, chronicle) = (BotPlayer.For(arguments, run.Runtime.Input), run.Chronicle);
        var (finishes, lastFinishAt) = (0, 0f);

        GameStart.Begin(null);
        while (!IsDone() && Time.RealNow - lastFinishAt < MostSecondsInOneScene && run.Runtime.Faults.Count == 0 && !GoesInCircles())
        {
            run.Frame(bot.Act);
            if (chronicle.Finishes.Count > finishes)
                (finishes, lastFinishAt) = (chronicle.Finishes.Count, Time.RealNow);
        }

        Report.Line(new
        {
            chronicle.Worlds,
            Levels = chronicle.Finishes.Count(finish => finish.Scene != LevelsConstans.LEVEL_SEVEN_SEALS),
            Titles = ShowsTitles(),
            Keys = chronicle.Visits(States.GET_KEY),
            Runners = chronicle.Visits(States.RICK),
            chronicle.Strikes,
            Seconds = Math.Round(Time.RealNow),
            Deaths = chronicle.Deaths.Count,
            bot.LivesAdded,
            Faults = run.Runtime.Faults.Count,
            KilledBy = chronicle.Deaths.Count > 0 ? chronicle.Deaths : null,
            StoppedAt = IsDone() ? null : $"{Chronicle.Whereabouts}, {bot.Doing}",
        });
        return Report.Faults(run.Runtime.Faults) && IsDone();

        // True when the newest world was entered before: in A, B, A the last is first found at 0,
        // which is less than 2. An empty list gives false.
        bool GoesInCircles() => chronicle.Worlds is [.., var last] && chronicle.Worlds.IndexOf(last) < chronicle.Worlds.Count - 1;

        // The titles are enough by themselves, while the number of worlds counts only once the
        // hub's level has started.
        bool IsDone() => ShowsTitles()
            || chronicle.Worlds.Count >= worlds && Core.Existing is { SM.CurrentId: States.SEVEN_SEALS, GC.LevelStarted: true };
    }

    /// <summary>
    /// The splash state alone does not prove the end; its titles animation must be running too.
    /// </summary>
    private static bool ShowsTitles() => Core.Existing is { SM.CurrentId: States.SPLASH } core
        && core.UI.GetWindow<SplashView>(Windows.SPLASH)!.titles_layoutAnim.IsRunning;
}
