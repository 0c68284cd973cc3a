/*
 * Spends a budget of frames on random play, over as many starts of the game as that takes. Each
 * start has its own run, monkey and stuck watch, while the random source, the totals and the
 * faults carry over. Getting stuck ends both loops and fails the command; a quit or a long absence
 * from the scene only leads to the next start.
 */
using Vorn.Tools.Runs;

namespace Vorn.Tools.Commands;

/// <summary>
/// <c>monkey --minutes M [--scene NAME]</c>: random play. The game starts again when it is quit or has left the scene.
/// </summary>
internal static class MonkeyCommand
{
    /// <summary>Long enough to find what a scene leaves behind in the next one.</summary>
    private const int FramesAfterLeaving = 20 * 60;

    public static bool Run(Arguments arguments)
    {
        // Minutes become frames at 60 a second, so half a minute is 1800.
        int seed = arguments.Whole("seed", 1), total = (int)(arguments.Number("minutes", 1) * 3600), frames = 0, starts = 0, deaths = 0;
        string? scene = arguments.Text("scene"), stuckAt = null;
        var whim = new RandomSource(seed);
        (float Seconds, string Where) longestStay = (0, "");
        List<string> faults = [], worlds = [];
        while (frames < total && stuckAt is null)
        {
            // From seed 1 the starts get 1, 1001, 2001 and so on.
            using var run = new PlayedRun(arguments, "monkey", seed + 1000 * starts++);
            var (monkey, watch) = (new Monkey(run.Runtime, whim), new StuckWatch());
            if (scene is null)
                GameStart.Begin(null);
            else
                GameStart.BeginAsRun(scene);

            for (int away = 0; frames < total && away < FramesAfterLeaving && !run.Runtime.QuitRequested && !watch.IsStuck; frames++)
            {
                run.Frame(monkey.Act);
                watch.Note(monkey.IsAiming);
                float stay = run.Chronicle.SecondsInLevel;
                // The record moves only when beaten by over a second, so in one long stay its text
                // is rebuilt about once a second, not in every frame.
                if (stay > longestStay.Seconds + 1 && Stage.ActiveScene.Name != LevelsConstans.LEVEL_EMPTY)
                    longestStay = (stay, $"{Chronicle.Whereabouts}, until {Time.RealNow:F0} s of start {starts}");
                // Counts frames away in a row: being back in the scene, or a watch that is
                // waiting, sets it to 0 again. Without a chosen scene it stays 0.
                away = scene is null || Stage.ActiveScene.Name == scene || watch.IsWaiting ? 0 : away + 1;
            }

            stuckAt = watch.IsStuck ? $"{Chronicle.Whereabouts} at {Time.RealNow:F0} s, in state {Core.Existing?.SM?.CurrentId}" : null;
            deaths += run.Chronicle.Deaths.Count;
            worlds.AddRange(run.Chronicle.Worlds);
            // The union keeps one copy of a fault that several starts share.
            faults = [.. faults.Union(run.Runtime.Faults)];
        }

        Report.Line(new
        {
            Frames = frames,
            Faults = faults.Count,
            Stuck = stuckAt is not null,
            Starts = starts,
            Deaths = deaths,
            Worlds = worlds,
            LongestStay = $"{longestStay.Seconds:F0} s in {longestStay.Where}",
            StuckAt = stuckAt,
        });
        return Report.Faults(faults) && stuckAt is null;
    }
}
