using System.Diagnostics;
using Vorn.Desktop.Windowing;

namespace Vorn.Tools.Bench;

/// <summary>Runs frames in a window, and keeps what they cost.</summary>
internal sealed class FrameTimes(Runtime runtime, GameWindow window)
{
    private readonly List<double> _updates = [], _frames = [];
    private long _bytes;

    /// <summary>All of a frame but its drawing.</summary>
    public double UpdateMs => Median(_updates);

    public double UpdateP99Ms => Math.Round(_updates.Order().ElementAt(_updates.Count * 99 / 100), 3);

    public double FrameMs => Median(_frames);

    /// <summary>What the last frame run here spent on drawing.</summary>
    public double LastDrawingMs { get; private set; }

    /// <summary>Allocated outside drawing.</summary>
    public long BytesPerFrame => _bytes / _frames.Count;

    /// <summary>Other programs on the machine skew a mean far more.</summary>
    public static double Median(List<double> times) => Math.Round(times.Order().ElementAt(times.Count / 2), 3);

    public static (double Ms, long Bytes) Cost(Action work)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
        work();
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    /// <summary>Gives the whole frame's time.</summary>
    public double Run(bool counted)
    {
        (double Ms, long Bytes) drawing = default;
        Action<SkiaSharp.SKSurface, SkiaSharp.SKRectI> paint = runtime.Draw;
        Action show = () => window.Show(paint);
        Action draw = () => drawing = Cost(show);
        var whole = Cost(() => runtime.Frame(draw));
        LastDrawingMs = drawing.Ms;
        if (!counted)
            return whole.Ms;
        _frames.Add(whole.Ms);
        _updates.Add(whole.Ms - drawing.Ms);
        _bytes += whole.Bytes - drawing.Bytes;
        return whole.Ms;
    }
}
