/*
 * Lets the bot play scenes and judges how each run went. Run pairs the scenes with the seeds, Play
 * takes one pair to its end in a PlayedRun of its own, and Tell prints the outcome and turns it
 * into pass or fail. With several runs, Play works on parallel threads, while Tell stays on the
 * calling thread, so the lines neither mix nor change order.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Vorn.Tools.Bot;
using Vorn.Tools.Runs;

namespace Vorn.Tools.Commands;

/// <summary><c>play SCENE</c>, <c>play levels</c>, <c>play bosses</c>: the bot plays, each run on a thread of its own.</summary>
internal static class PlayCommand
{
    /// <summary>Long enough for a level that is finished twice to show it.</summary>
    private const int FramesAfterFinish = 150;

    public static bool Run(Arguments arguments)
    {
        string subject = arguments.Subject("a scene, 'levels' or 'bosses'");
        List<string> scenes = subject switch
        {
            "levels" => Playable.Levels(arguments.Text("world")),
            "bosses" => Playable.Bosses(),
            _ => [.. subject.Split(',')],
        };
        // Seeds vary fastest: scenes A,B with seeds 1-2 give A1, A2, B1, B2, and the results are
        // printed in that order.
        var runs = (from scene in scenes from seed in Seeds(arguments) select (scene, seed)).ToList();
        if (runs.Count == 0)
            throw new ArgumentException("There is nothing to play.");
        if (runs.Count == 1)
            return Tell(Play(arguments, runs[0].scene, runs[0].seed));

        // Runs that shared a data folder would read each other's saves.
        int threads = arguments.Has("data-dir") ? 1 : arguments.Whole("threads", Environment.ProcessorCount);
        // Load balancing hands a free thread its next run, since runs differ much in length.
        // Count, unlike All, goes on after a failure, so that every run is played and told.
        return Partitioner.Create(runs, loadBalance: true).AsParallel().AsOrdered().WithDegreeOfParallelism(threads)
            .WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .Select(run => Play(arguments, run.scene, run.seed)).AsEnumerable().Count(outcome => !Tell(outcome)) == 0;
    }

    private static IEnumerable<int> Seeds(Arguments arguments)
    {
        if (arguments.Text("seeds") is not { } range)
            return [arguments.Whole("seed", 1)];
        // "3-7" gives 7 - 3 + 1 = 5 seeds from 3 on; a lone "4" is both ends and gives one. "7-3"
        // makes a negative count, at which Range throws.
        int[] ends = [.. range.Split('-').Select(end => int.Parse(end, CultureInfo.InvariantCulture))];
        return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1);
    }

    private static bool Tell((object Result, string[] Faults, bool Passes) outcome)
    {
        Report.Line(outcome.Result);
        // The faults come first in the condition, so they are printed even when the run does not
        // pass.
        return Report.Faults(outcome.Faults) && outcome.Passes;
    }

    private static (object Result, string[] Faults, bool Passes) Play(Arguments arguments, string scene, int seed)
    {
        using var run = new PlayedRun(arguments, scene, seed);
        var (bot, chronicle) = (BotPlayer.For(arguments, run.Runtime.Input), run.Chronicle);
        // Seconds and deaths after which a run is given up; --limit replaces only the seconds.
        var (seconds, deaths) = Playable.IsBoss(scene) ? (900, 60) : (120, 10);
        float limit = arguments.Number("limit", seconds);

        Faults.Guard(() => GameStart.BeginAsRun(scene));
        while (chronicle.Finishes.Count == 0 && Time.RealNow < limit && chronicle.Deaths.Count < deaths
            && run.Runtime.Faults.Count == 0)
        {
            run.Frame(bot.Act);
            // Adds the finish that ends this loop; the idle frames below are then left out.
            if (bot.HasProvenEndlessFight)
                chronicle.Finish();
        }

        bool finished = chronicle.Finishes.Count > 0;
        float taken = finished ? chronicle.Finishes[0].Seconds : chronicle.SecondsInLevel;
        float bonusTime = Core.Existing?.LevelTable?.Find(scene)?.bonusTimeSeconds ?? 0;
        // A second finish in these frames raises the count to 2, and the run no longer passes.
        for (int frame = 0; finished && !bot.HasProvenEndlessFight && frame < FramesAfterFinish; frame++)
            run.Frame(() => { });

        // A bonus time of 0, also used when the table lacks the scene, sets no limit. With 40, a
        // run of 40.0 s is still flawless.
        bool isFlawless = chronicle.Deaths.Count == 0 && (bonusTime == 0 || taken <= bonusTime);
        return (new
        {
            Scene = scene,
            Seed = seed,
            Finished = finished,
            Finishes = chronicle.Finishes.Count,
            Seconds = Math.Round(taken, 1),
            BonusTime = bonusTime,
            Deaths = chronicle.Deaths.Count,
            Touches = Core.Existing?.Saves.SavesData.Player.TouchedWallsAmount,
            Faults = run.Runtime.Faults.Count,
            chronicle.Hash,
            Strikes = chronicle.Strikes.Count > 0 ? chronicle.Strikes : null,
            KilledBy = chronicle.Deaths.Count > 0 ? chronicle.Deaths : null,
            StoppedAt = finished ? null : $"{Chronicle.Whereabouts}, {bot.Doing}",
        }, [.. run.Runtime.Faults], chronicle.Finishes.Count == 1 && (isFlawless || !arguments.Has("flawless")));
    }
}
