using Vorn.Desktop.Windowing;
using Vorn.Tools.Bot;
using Vorn.Tools.Runs;

namespace Vorn.Tools.Bench;

/// <summary>A campaign with pictures and sounds made as they are for a player: its longest frames, and its memory after each world.</summary>
internal static class LongRun
{
    private const int FramesToAPicture = 20, StallMs = 50, MostFrames = 3 * 60 * 60 * 60;

    public static bool Measure(GameWindow window, int seed, int worlds)
    {
        using var game = new HeadlessGame(seed, strict: false, adjust: options => options with { Graphics = Graphics.Live }).Begin();
        var (bot, chronicle, times) = (new BotPlayer(game.Input), new Chronicle(), new FrameTimes(game.Runtime, window));
        float[] sound = new float[2 * AudioClip.SampleRate / 60];
        List<long> memory = [];
        List<(double Ms, bool InPlay, string Where)> stalls = [];
        while (chronicle.Worlds.Count < worlds && Time.Frame < MostFrames)
        {
            bot.Act();
            bool inPlay = Core.Existing is { HasControl: true, GC.LevelStarted: true };
            bool draws = Time.Frame % FramesToAPicture == 0;
            double ms = draws ? times.Run(counted: true) : FrameTimes.Cost(() => game.Frames()).Ms;
            if (ms > StallMs)
                stalls.Add((ms, inPlay, $"{ms:F0} ms {(draws ? "with a picture " : "")}{(inPlay ? "in play" : "between")}, {Chronicle.Whereabouts}"));
            game.Runtime.Mixer.Mix(sound);
            chronicle.Note();
            if (memory.Count < chronicle.Worlds.Count)
                memory.Add(Environment.WorkingSet >> 20);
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
            MegabytesAfterWorlds = memory,
            StallsInPlay = stalls.Count(stall => stall.InPlay),
            StallsBetween = stalls.Count(stall => !stall.InPlay),
            Longest = stalls.OrderByDescending(stall => stall.Ms).Take(12).Select(stall => stall.Where),
        });
        return Report.Faults(game.Runtime.Faults) && chronicle.Worlds.Count == worlds;
    }
}
