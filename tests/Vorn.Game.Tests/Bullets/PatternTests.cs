/*
 * Fires bullet patterns in a headless game and compares the frame, angle and speed of their
 * bullets with figures written out by hand. A test opens a ShootingRange, builds a pattern from a
 * settings string and posts its Shot to the runtime, so firing begins inside the first simulated
 * frame. Most checks read the list that Watch gathers frame by frame; others hook the pattern's
 * callbacks or look at the live bullets. The game runs sixty frames a second, so a delay of 0.1
 * seconds appears as a gap of 6 frames.
 */
using Vorn.Bullets.Patterns.LockOn;

namespace Vorn.Game.Tests.Bullets;

public class PatternTests
{
    /// <summary>
    /// Closes each random range to a single value, so that the random patterns become predictable:
    /// no spread around the base angle, speed 3, and 0.1 seconds, or 6 frames, between bullets.
    /// </summary>
    private const string Tame = "randomRangeSize=0 randomSpeedMin=3 randomSpeedMax=3 randomDelayMin=0.1 randomDelayMax=0.1";

    // Volleys are split by "|" and start with their frame. A bullet is its angle, and "@speed" where that is not 2.
    [Theory]
    [InlineData(typeof(FeskLinearShot), "bulletNum=3", "0: 180 | 6: 180 | 12: 180")]
    [InlineData(typeof(FeskNwayShot), "", "0: 180 190 170 200 160 | 6: 180 190 170 200 160")]
    [InlineData(typeof(FeskNwayShot), "bulletNum=4 wayNum=4", "0: 175 185 165 195")]
    [InlineData(typeof(FeskCircleShot), "bulletNum=8", "0: 0 45 90 135 180 225 270 315")]
    [InlineData(typeof(FeskHoleCircleShot), "bulletNum=4 holeCenterAngle=-90", "0: 0 90 180")]
    [InlineData(typeof(FeskHoleCircleShot), "bulletNum=8 holeSize=90", "0: 0 45 90 270 315")]
    [InlineData(typeof(FeskSpiralShot), "bulletNum=3", "0: 180 | 12: 185 | 24: 190")]
    [InlineData(typeof(FeskSpiralMultiShot), "bulletNum=6", "0: 180 270 360 450 | 12: 185 275")]
    [InlineData(typeof(FeskSpiralNwayShot), "bulletNum=6 wayNum=3", "0: 180 185 175 | 6: 185 190 180")]
    [InlineData(typeof(FeskSpiralMultiNwayShot), "bulletNum=9 wayNum=3 spiralWayNum=2",
        "0: 180 185 175 365 370 360 | 6: 190 195 185")]
    [InlineData(typeof(FeskRandomShot), "bulletNum=2 " + Tame, "0: 180@3 | 6: 180@3")]
    [InlineData(typeof(FeskRandomSpiralShot), "bulletNum=2 " + Tame, "0: 180@3 | 6: 185@3")]
    [InlineData(typeof(FeskRandomSpiralMultiShot), "bulletNum=3 spiralWayNum=2 " + Tame, "0: 180@3 360@3 | 6: 185@3")]
    [InlineData(typeof(FeskHomingShot), "bulletNum=2", "0: -90 | 6: -90")]
    [InlineData(typeof(FeskSinWaveBulletNwayShot), "bulletNum=5", "0: 175 185 165 195 | 6: 175")]
    [InlineData(typeof(FeskWavingNwayShot), "bulletNum=4 wayNum=3 waveRangeSize=0", "0: 180 185 175 | 6: 180")]
    [InlineData(typeof(FeskOverTakeNwayShot), "bulletNum=3 wayNum=1 shiftAngle=3", "0: 180 | 6: 183@2.5 | 12: 186@3")]
    [InlineData(typeof(FeskSpreadNwayShot), "bulletNum=5 wayNum=1", "0: 180 180@1.5 180@1 180@0.5 180@0.5")]
    [InlineData(typeof(FeskPaintShot), "paintDataText=#***/.*./*.*", "0: 177 183 | 6: 180")]
    [InlineData(typeof(FeskPaintShot), "paintDataText=**", "0: 175.5 178.5")]
    [InlineData(typeof(FeskLinearLockOnShot), "bulletNum=2", "0: -90 | 6: -90")]
    [InlineData(typeof(FeskNwayLockOnShot), "bulletNum=3", "0: -90 -80 -100")]
    [InlineData(typeof(FeskHoleCircleLockOnShot), "bulletNum=4", "0: 0 90 180")]
    [InlineData(typeof(FeskOverTakeNwayLockOnShot), "bulletNum=2 wayNum=1", "0: -90 | 6: -90@2.5")]
    [InlineData(typeof(FeskPaintLockOnShot), "paintDataText=*.*", "0: -93 -87")]
    [InlineData(typeof(FeskRandomLockOnShot), "bulletNum=2 " + Tame, "0: -90@3 | 6: -90@3")]
    [InlineData(typeof(FeskSinWaveBulletNwayLockOnShot), "bulletNum=2", "0: -95 -85")]
    [InlineData(typeof(FeskSpreadNwayLockOnShot), "bulletNum=2 wayNum=1", "0: -90 -90@1.5")]
    [InlineData(typeof(FeskWavingNwayLockOnShot), "bulletNum=3 waveRangeSize=0", "0: -90 -85 -95")]
    [InlineData(typeof(FeskNwayLockOnShot), "targetTagName=Nobody", "")]
    [InlineData(typeof(FeskNwayShot), "wayNum=0", "")]
    public void FiresItsAnglesAndSpeedsOnTime(Type pattern, string settings, string expected)
    {
        using var range = new ShootingRange();

        // GroupBy keeps both the volleys and the bullets within them in the order they were seen,
        // so the expected text also fixes the firing order: "180 190 170" means the middle first,
        // then one side, then the other. The invariant culture keeps the decimal point the same on
        // every machine.
        var volleys = range.Watch(ShootingRange.Pattern(pattern, settings).Shot).GroupBy(bullet => bullet.Frame, bullet =>
            FormattableString.Invariant($"{bullet.Angle:0.#}")
            + (bullet.Speed == 2 ? "" : FormattableString.Invariant($"@{bullet.Speed}")));

        // A pattern that fires nothing has no groups and joins to an empty string, which is what
        // the rows with a missing target or with no ways expect.
        Assert.Equal(expected, string.Join(" | ", volleys.Select(volley => $"{volley.Key}: {string.Join(' ', volley)}")));
    }

    // The fired event comes before every wait and once at the end; the finished event only at the end, with no wait after
    // the last bullet.
    [Theory]
    [InlineData(typeof(FeskLinearShot), "bulletNum=3", "fired 0, fired 6, fired 12, finished 12")]
    [InlineData(typeof(FeskRandomShot), "bulletNum=3 " + Tame, "fired 0, fired 6, fired 12, finished 12")]
    [InlineData(typeof(FeskSpreadNwayShot), "bulletNum=4 wayNum=2", "fired 0, finished 0")]
    [InlineData(typeof(FeskCircleShot), "bulletNum=4", "fired 0, finished 0")]
    public void APatternSaysWhenItFiredAndWhenItIsDone(Type pattern, string settings, string expected)
    {
        using var range = new ShootingRange();
        var shot = ShootingRange.Pattern(pattern, settings);
        // The callbacks capture the variable itself, not its value, so each one reads the frame
        // that the loop below has reached when it runs.
        var (frame, events) = (0, new List<string>());
        shot.m_shotFiredCallbackEvents.Add(() => events.Add($"fired {frame}"));
        shot.m_shotFinishedCallbackEvents.Add(() => events.Add($"finished {frame}"));

        // Posted only after both callbacks are in place, because the first fired event already
        // comes in frame 0.
        range.Game.Runtime.Post(shot.Shot);
        for (; frame < 30; frame++)
            range.Game.Frames();

        Assert.Equal(expected, string.Join(", ", events));
    }

    [Fact]
    public void EachRowOfAPictureLeavesFromWhereItsShooterStandsThen()
    {
        using var range = new ShootingRange();
        // Three rows of one star each; Pattern turns the slashes into line breaks.
        var shot = ShootingRange.Pattern(typeof(FeskPaintShot), "paintDataText=*/*/*");

        range.Game.Runtime.Post(shot.Shot);
        for (var frame = 0; frame < 20; frame++)
        {
            range.Game.Frames();
            // The shooter moves after the frame has run, so it stands at x = 6 during frame 6 and
            // at x = 12 during frame 12. The bullets fly straight down at 180, which leaves their
            // X where they started.
            shot.Transform.Position += Vector3.UnitX;
        }

        Assert.Equal([0, 6, 12], ShootingRange.Live.Select(bullet => MathF.Round(bullet.Position.X, 2)).Order());
    }

    [Fact]
    public void AnEvenSprayGivesEachQuarterItsShareAndTheRemainderPastTheArc()
    {
        using var range = new ShootingRange();

        // The arc is 80 degrees around 180, from 140 to 220. 43 bullets over four quarters make 10
        // in each, with 3 left over.
        var spray = ShootingRange.Pattern(typeof(FeskRandomShot), "bulletNum=43 randomRangeSize=80 randomDelayMax=0");
        var fired = range.Watch(spray.Shot);

        Assert.All(fired, bullet => Assert.InRange(bullet.Speed, 1, 3));
        // Numbers the 20-degree slices from 140: a bullet at 147 falls in slice 0, and one at 225
        // in slice 4, which lies beyond the arc and holds the remainder.
        var quarters = fired.CountBy(bullet => MathF.Floor((bullet.Angle - 140) / 20)).OrderBy(quarter => quarter.Key);
        Assert.Equal([(0, 10), (1, 10), (2, 10), (3, 10), (4, 3)], quarters.Select(quarter => ((int)quarter.Key, quarter.Value)));
    }

    // Between a hundredth and a tenth of a second, that is one to six frames, with a frame to spare for rounding.
    [Theory]
    [InlineData(typeof(FeskRandomShot))]
    [InlineData(typeof(FeskRandomSpiralShot))]
    public void ASprayKeepsItsDefaultPace(Type pattern)
    {
        using var range = new ShootingRange();

        // 40 bullets have 39 gaps of at most 7 frames, 273 in all, so 300 frames are enough to see
        // the last one.
        var frames = range.Watch(ShootingRange.Pattern(pattern, "bulletNum=40").Shot, 300).ConvertAll(bullet => bullet.Frame);

        // Checked first because the gap check would also pass on an empty list.
        Assert.Equal(40, frames.Count);
        Assert.All(frames.Zip(frames.Skip(1), (before, after) => after - before), gap => Assert.InRange(gap, 1, 7));
    }

    [Fact]
    public void AWavingFanSwaysOverItsRange()
    {
        using var range = new ShootingRange();

        // A bullet every 6 frames puts the 25th at frame 144, just inside the 150 watched.
        var fired = range.Watch(ShootingRange.Pattern(typeof(FeskWavingNwayShot), "bulletNum=25 wayNum=1").Shot, 150);

        // The fan may swing 20 degrees either side of 180. The outer bounds catch a swing that
        // goes too far, the inner ones a swing that never gets near its ends.
        Assert.InRange(fired.Min(bullet => bullet.Angle), 160, 161);
        Assert.InRange(fired.Max(bullet => bullet.Angle), 199, 200);
    }

    [Theory]
    [InlineData(false, -90)]
    [InlineData(true, -180)]
    public void OnlyAnAimingPatternFollowsItsTarget(bool aiming, float secondAngle)
    {
        using var range = new ShootingRange();
        var shot = ShootingRange.Pattern(typeof(FeskLinearLockOnShot), $"bulletNum=2 aiming={aiming}");

        var fired = range.Watch(() =>
        {
            // The first bullet takes its angle during this call, so moving the target right
            // afterwards can only affect the second, which leaves 6 frames later. From the origin,
            // (0, -5, 0) is straight down, or -180.
            shot.Shot();
            range.Target.Position = new Vector3(0, -5, 0);
        });

        Assert.Equal([-90, secondAngle], fired.Select(bullet => MathF.Round(bullet.Angle)));
    }
}
