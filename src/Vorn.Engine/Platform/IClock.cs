namespace Vorn.Engine.Platform;

/// <summary>The local date and time of day.</summary>
public interface IClock
{
    DateTime Now { get; }
}

/// <summary>The machine's own clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that the run's frames move on, so that the run repeats.</summary>
public sealed class FrameClock(DateTime start) : IClock
{
    public DateTime Now => start.AddSeconds(Runtime.Current.Clock.RealNow);
}
