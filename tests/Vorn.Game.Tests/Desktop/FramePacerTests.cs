/*
 * Runs the FramePacer on a clock moved by hand, so that ten seconds of play on any monitor pass
 * without waiting. It checks that the frames come to sixty a second in even batches, and that a
 * long stall is not caught up.
 */
using Vorn.Desktop.Windowing;

namespace Vorn.Game.Tests.Desktop;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(30, 2)]
    [InlineData(50, 2)]
    [InlineData(60, 1)]
    [InlineData(75, 1)]
    [InlineData(144, 1)]
    [InlineData(240, 1)]
    public void AnyMonitorGetsSixtyEvenFramesASecond(int hertz, int mostAtOnce)
    {
        var clock = new HandClock();
        var pacer = new FramePacer(clock);
        var jitter = new RandomSource(1);
        List<int> batches = [];
        while (clock.Seconds < 10)
        {
            clock.Seconds += pacer.TimeToNextFrame().TotalSeconds;
            batches.Add(pacer.TakeFrames());
            // Waits for the monitor's next refresh, up to 1.5 milliseconds late, as a swap with
            // vertical sync would.
            clock.Seconds = (Math.Floor(clock.Seconds * hertz) + 1) / hertz + jitter.Range(1e-5f, 0.0015f);
        }

        Assert.InRange(batches.Sum(), 598, 602);
        Assert.All(batches.Skip(5), frames => Assert.InRange(frames, 1, mostAtOnce));
    }

    [Fact]
    public void AStallIsNotMadeUpFor()
    {
        var clock = new HandClock();
        var pacer = new FramePacer(clock);
        clock.Seconds = 5;
        // Five seconds at sixty frames would owe 300.
        Assert.InRange(pacer.TakeFrames() + pacer.TakeFrames(), 1, 10);
    }

    private sealed class HandClock : TimeProvider
    {
        public double Seconds { get; set; }

        public override long GetTimestamp() => (long)(Seconds * TimestampFrequency);
    }
}
