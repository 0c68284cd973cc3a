using Vorn.Desktop.Devices;
using Vorn.Desktop.Windowing;
using Vorn.Tools.Bot;
using Vorn.Tools.Runs;

namespace Vorn.Tools.Bench;

/// <summary>
/// A campaign with pictures and sounds made as they are for a player: its longest frames, and in each world the most
/// memory that it held as a level began, and the most at any moment, with where that was.
/// </summary>
internal static class LongRun
{
    private const int StallMs = 50, MostFrames = 3 * 60 * 60 * 60, PeakFrames = 15;

    /// <param name="drawEvery">1 draws every frame, as a player's game does, at the cost of a run many times as long.</param>
    public static bool Measure(GameWindow window, int seed, int worlds, string? dataFolder, int drawEvery)
    {
        using var game = new HeadlessGame(seed, dataFolder, strict: false, adjust: options => options with
        {
            Graphics = Graphics.Live,
            Machine = options.Machine with { Memory = new Allocator() },
        }).Begin();
        var (bot, chronicle, times) = (new BotPlayer(game.Input), new Chronicle(), new FrameTimes(game.Runtime, window));
        float[] sound = new float[2 * AudioClip.SampleRate / 60];
        List<long> memory = [];
        List<string> peaks = [];
        (bool wasInPlay, long mostInWorld, long peak, string peakAt) = (false, 0, 0, "");
        List<(double Ms, bool InPlay, string Where)> stalls = [];
        while (chronicle.Worlds.Count < worlds && Time.Frame < MostFrames)
        {
            bot.Act();
            // The frame in which one scene replaces another is a change of scene, whatever the level's control still says.
            bool inPlay = Core.Existing is { HasControl: true, GC.LevelStarted: true } && !Stage.IsReplacing;
            // Every frame of a load is drawn, as a player's game draws them: that is when the next scene gets ready.
            bool draws = Time.Frame % drawEvery == 0 || Stage.IsChanging;
            var paused = GC.GetTotalPauseDuration();
            double ms = draws ? times.Run(counted: Time.Frame % drawEvery == 0) : FrameTimes.Cost(() => game.Frames()).Ms;
            if (ms > StallMs)
                stalls.Add((ms, inPlay, $"{ms:F0} ms {(draws ? $"with a picture ({times.LastDrawingMs:F0} drawing) " : "")}" +
                    $"{(inPlay ? "in play" : "between")}{Collecting(GC.GetTotalPauseDuration() - paused)}, {Chronicle.Whereabouts}"));
            game.Runtime.Mixer.Mix(sound);
            chronicle.Note();
            if (inPlay && !wasInPlay)
                mostInWorld = Math.Max(mostInWorld, Environment.WorkingSet >> 20);
            if (Time.Frame % PeakFrames == 0 && Environment.WorkingSet >> 20 is var held && held > peak)
                (peak, peakAt) = (held, $"{held} {(inPlay ? "in play" : "between")}, {Chronicle.Whereabouts}");
            if (memory.Count < chronicle.Worlds.Count)
                (memory, mostInWorld, peaks, peak) = ([.. memory, mostInWorld], 0, [.. peaks, peakAt], 0);
            wasInPlay = inPlay;
            if (Stage.IsLoading)
                Thread.Sleep(2);
        }

        Report.Line(new
        {
            Case = "campaign",
            times.UpdateMs,
            times.UpdateP99Ms,
            times.FrameMs,
            times.BytesPerFrame,
            MegabytesInWorlds = memory,
            MostInWorlds = peaks,
            StallsInPlay = stalls.Count(stall => stall.InPlay),
            StallsBetween = stalls.Count(stall => !stall.InPlay),
            LongestInPlay = Longest(inPlay: true),
            LongestBetween = Longest(inPlay: false),
        });
        return Report.Faults(game.Runtime.Faults) && chronicle.Worlds.Count == worlds;

        static string Collecting(TimeSpan paused) => paused.TotalMilliseconds < 1 ? "" : $" ({paused.TotalMilliseconds:F0} collecting)";

        IEnumerable<string> Longest(bool inPlay) =>
            stalls.Where(stall => stall.InPlay == inPlay).OrderByDescending(stall => stall.Ms).Take(8).Select(stall => stall.Where);
    }
}
