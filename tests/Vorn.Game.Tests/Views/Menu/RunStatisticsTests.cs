/*
 * Pins how RunStatistics.FormatTime writes a play time: fractions are dropped, each field has two
 * digits, and 61 hours read as 01:00:00.
 */
using Vorn.Views.Menu;

namespace Vorn.Game.Tests.Views.Menu;

public sealed class RunStatisticsTests
{
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(9.9f, "00:00:09")]
    [InlineData(10, "00:00:10")]
    [InlineData(59, "00:00:59")]
    [InlineData(60, "00:01:00")]
    [InlineData(3599, "00:59:59")]
    [InlineData(3725, "01:02:05")]
    [InlineData(61 * 3600, "01:00:00")]
    public void ThePlayTimeReadsHoursMinutesAndSecondsWithHoursWrappingAtSixty(float seconds, string shown) =>
        Assert.Equal(shown, RunStatistics.FormatTime(seconds));
}
