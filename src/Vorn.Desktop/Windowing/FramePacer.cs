namespace Vorn.Desktop.Windowing;

/// <summary>Deals out sixty frames a second, however often the monitor lets a picture through.</summary>
public sealed class FramePacer(TimeProvider clock)
{
    // A frame may start a little early or most of a frame late. Without that leeway, a 60 Hz monitor's
    // jitter would alternate between no frame and two.
    private const double Early = 0.1;

    // A machine that falls further behind than this slows the game down rather than skipping what the player must see.
    private const int MostAtOnce = 6;

    private long _last = clock.GetTimestamp();
    private double _owed = 1;

    public TimeSpan TimeToNextFrame() => TimeSpan.FromMilliseconds(Math.Ceiling(Math.Max(0, 1 - Early - Owed()) * 1000 / 60));

    public int TakeFrames()
    {
        int frames = Owed() < 1 - Early ? 0 : Math.Max(1, (int)_owed);
        _owed -= frames;
        return frames;
    }

    private double Owed()
    {
        long now = clock.GetTimestamp();
        _owed = Math.Min(_owed + clock.GetElapsedTime(_last, now).TotalSeconds * 60, MostAtOnce);
        _last = now;
        return _owed;
    }
}
