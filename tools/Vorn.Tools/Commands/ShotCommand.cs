/*
 * Saves frames of one scene at given game times. A single game runs on from shot to shot, and the
 * faults it has gathered by the end decide the result.
 */
using System.Globalization;

namespace Vorn.Tools.Commands;

/// <summary><c>shot SCENE --at SECONDS --out FILE</c>: one frame as a PNG. Several times, with commas, give numbered files.</summary>
internal static class ShotCommand
{
    public static bool Run(Arguments arguments)
    {
        string scene = arguments.Subject("a scene"), file = arguments.Require("out");
        // Sorted because the clock only runs forward: "5,2" makes the picture at 2 s number 01.
        float[] times = [.. arguments.Require("at").Split(',').Select(time => float.Parse(time, CultureInfo.InvariantCulture)).Order()];
        using var game = HeadlessGame.For(arguments, draws: true).Begin(scene);
        for (int i = 0; i < times.Length; i++)
        {
            // Runs only what is left: from 2 s to 5 s, 180 frames.
            game.Seconds(times[i] - Time.RealNow);
            string path = times.Length == 1 ? file : $"{Path.ChangeExtension(file, null)}-{i + 1:00}.png";
            game.Shot(path, arguments.Whole("height", Screen.Height));
            Report.Line(new { Scene = scene, At = times[i], File = path, Faults = game.Runtime.Faults.Count });
        }

        return Report.Faults(game.Runtime.Faults);
    }
}
