/*
 * Checks the core's timed routines and the slow-motion calls built on Time.Scale. Each test opens
 * its own headless run, schedules callbacks that append to a log or raise a flag, steps the run by
 * frames or seconds, and compares what was recorded. The order of entries in a log is therefore
 * part of what is tested. Time.Scale belongs to the static clock and not to the run object, so a
 * test sets it only after opening its run.
 */
using static Vorn.Flow.Timing.CustomCoroutine;

namespace Vorn.Game.Tests.Flow;

public sealed class TimedRoutineTests
{
    [Fact]
    public void The_first_step_runs_inside_the_call_and_what_ends_there_is_not_kept()
    {
        using var run = FlowRun.In();
        var log = "";
        // The run may hold routines of its own already, so the test compares against this count
        // and not against zero.
        var kept = run.Core.CoroutinesCount;

        run.Core.Wait(0, () => log += "w");
        // The condition is false from the start, so the body's "!" is skipped and only the
        // ending's "f" is logged.
        run.Core.StartCoroutine(YieldType.WAIT_FOR_END_OF_FRAME, () => false, () => log += "!", 0, () => log += "f");
        run.Core.StartCoroutine(YieldType.WAIT_FOR_END_OF_FRAME, () => true, () => log += "b");

        Assert.Equal("wfb", log);
        // Only the last routine stays, because its condition remains true; the two before it ended
        // inside their own calls.
        Assert.Equal(kept + 1, run.Core.CoroutinesCount);
    }

    // A frame and a quarter, made on a frame of full speed: the rest is a quarter of a frame, and half speed runs it out at once.
    [Fact]
    public void A_count_down_counts_the_frame_it_was_made_on()
    {
        using var run = FlowRun.In();
        var (frames, done) = (0, false);
        run.Core.Wait(1.25f / 60, () => done = true);
        Time.Scale = 0.5f;

        // The limit of ten frames turns a count down that never ends into a failed assertion
        // instead of an endless loop.
        while (!done && frames < 10)
        {
            run.Frames(1);
            frames++;
        }

        // With both frames counted at half speed only 1 of the 1.25 would be gone, and a third
        // would be needed.
        Assert.Equal(2, frames);
    }

    [Fact]
    public void A_pause_stops_a_count_down_but_only_delays_the_end_of_a_single_wait()
    {
        using var run = FlowRun.In();
        var log = "";
        run.Core.Wait(1, () => log += "counted ");
        run.Core.Wait(1, () => log += "ignoring ", ignorePause: true);
        run.Core.StartCoroutine(YieldType.WAIT_FOR_SECONDS, null, null, 1, () => log += "single ");
        run.Seconds(0.5f);

        run.Core.PauseCoroutines(true);
        // A pause holds the count downs that exist when it is called. This one is made afterwards,
        // so it runs out during the three seconds, while the single wait made beside it is held.
        run.Core.Wait(1, () => log += "late ");
        run.Core.StartCoroutine(YieldType.WAIT_FOR_SECONDS, null, null, 1, () => log += "joined ");
        run.Seconds(3);
        Assert.Equal("ignoring late ", log);

        run.Core.PauseCoroutines(false);
        // Both single waits passed their second during the pause, so one frame is enough to end
        // them.
        run.Frames(1);
        Assert.Equal("ignoring late single joined ", log);
        // The count down kept the half second it had left: 0.4 and the frame before it fall short,
        // and the next 0.15 carries it over.
        run.Seconds(0.4f);
        Assert.DoesNotContain("counted", log);
        run.Seconds(0.15f);
        Assert.Contains("counted", log);
    }

    [Fact]
    public void Repeats_are_counted_and_only_unscaled_ones_run_while_time_stands_still()
    {
        using var run = FlowRun.In();
        var (scaled, unscaled) = ("", "");
        Time.Scale = 0;
        run.Core.StartRepeatCoroutine(() => true, () => scaled += "b", () => 0.1f, 3, () => 0.1f, () => scaled += "f");
        run.Core.StartUnscaledRepeatCoroutine(() => true, () => unscaled += "b", 0, 2, 0.05f, () => unscaled += "f");
        run.Core.Wait(0.5f, () => scaled += "w");
        run.Core.WaitRealtime(0.5f, () => unscaled += "r");
        var singles = "";
        run.Core.StartCoroutine(YieldType.WAIT_FOR_SECONDS, null, null, 0.7f, () => singles += "scaled ");
        run.Core.StartCoroutineRealtime(YieldType.WAIT_FOR_SECONDS, null, null, 0.7f, () => singles += "real ");

        run.Seconds(1);
        // One real second is longer than any delay here, so the empty scaled log comes from the
        // scale of 0 alone.
        Assert.Equal(("", "bbfr", "real "), (scaled, unscaled, singles));
        Time.Scale = 1;
        run.Seconds(1);
        Assert.Equal(("bbbfw", "real scaled "), (scaled, singles));
    }

    [Fact]
    public void A_stopped_routine_has_no_ending_even_when_it_stops_everything_itself()
    {
        using var run = FlowRun.In();
        var log = "";
        run.Core.Wait(1, () => log += "wait");
        // The body changes the log and so makes the condition false; if the routine outlived its
        // own stop, "finish" would be added.
        run.Core.StartRepeatCoroutine(() => log == "", StopAll, () => 0.1f, () => 0, () => log += "finish");

        run.Seconds(2);
        Assert.Equal("body", log);

        void StopAll()
        {
            run.Core.StopAllCustomCoroutines();
            // Read while the body still runs: the routine that called the stop must already be out
            // of the count.
            log += $"body{(run.Core.CoroutinesCount == 0 ? "" : " with routines left")}";
        }
    }

    [Fact]
    public void Slow_motion_ticks_at_its_target_and_can_be_cut_short()
    {
        using var run = FlowRun.In();
        var options = new TimeUtils.ChangeTimeOptions(true, true, CanPauseGame: false, false);
        TimeUtils.SlowTime(0.5f, 1, options);
        // The duration is for a whole unit of scale, so going from 1 to 0.5 takes half a second.
        // This first check falls inside the ramp, where pausing is refused, and the next one after
        // it.
        run.Seconds(0.25f);
        Assert.False(run.Core.GC.canPause);
        run.Seconds(0.3f);
        Assert.Equal(0.5f, Time.Scale, 0.001f);
        var ticking = run.Core.refs.HelpersSfxSource;
        Assert.True(run.Core.GC.canPause && ticking is { IsPlaying: true, Loop: true });
        var look = run.Core.refs.Grayscale.material;
        Assert.Equal((0.5f, 0.5f), (MathF.Round(look.GetFloat(MaterialConstants.SLOW_MODE_ID), 3), MathF.Round(AudioMixer.GetFloat("MusicPitch"), 3)));

        // This ramp is cut off before a frame has run; the two seconds stepped below would let its
        // callback fail the test if it lived on.
        TimeUtils.SlowTime(0.1f, 1, options, () => Assert.Fail("A stopped ramp completed."));
        TimeUtils.ResumeTime();
        Assert.Equal(
            (1f, false, 0f, 1f),
            (Time.Scale, run.Core.refs.HelpersSfxSource.IsPlaying, look.GetFloat(MaterialConstants.SLOW_MODE_ID), AudioMixer.GetFloat("MusicPitch")));
        run.Seconds(2);
        Assert.Equal((1f, false, false, null), (Time.Scale, ticking.IsPlaying, ticking.Loop, ticking.Clip));

        var ramps = "";
        TimeUtils.SlowTime(0.5f, 1, options, () => ramps += "overtaken ");
        // A new ramp replaces the running one, whose callback is then dropped.
        TimeUtils.SlowTime(0.9f, 0.1f, options, () => ramps += "last ");
        run.Seconds(2);
        Assert.Equal(("last ", 0.9f), (ramps, MathF.Round(Time.Scale, 3)));
    }
    [Fact]
    public void Slow_time_is_below_four_fifths_and_a_ramp_takes_a_step_of_its_duration_each_frame()
    {
        using var run = FlowRun.In();
        var ticking = run.Core.refs.HelpersSfxSource;
        var options = new TimeUtils.ChangeTimeOptions(UseSlowSoundEffect: true, false, CanPauseGame: true, false);
        List<string> seen = [];
        void Seen(string what) => seen.Add($"{what} at {Time.Scale:0.00}: {(TimeUtils.InSlowTime() ? "slow" : "normal")}{(ticking.IsPlaying ? ", ticking" : "")}");

        var frames = 0;
        // Each frame moves the scale by 1/60 divided by 0.5, a thirtieth, so the 0.2 down to 0.8
        // takes six frames.
        TimeUtils.SlowTime(0.8f, 0.5f, options, () => Seen($"ramp after {frames} frames"));
        while (seen.Count == 0 && frames++ < 60)
            run.Frames();
        TimeUtils.SlowTimeAndRestore(0.5f, 0.1f, 0.2f, options, () => Seen("restored"));
        run.Seconds(1);
        Time.Scale = 0.79f;
        // At 0.79 time already counts as slow, so the call is refused: its callback stays silent
        // and the scale is left alone. At exactly 0.8 the same call was accepted.
        TimeUtils.SlowTimeAndRestore(0.5f, 0.1f, 0.2f, options, () => Seen("restored once more"));
        run.Seconds(1);
        Seen("refused");
        // There is no distance to cover, yet the ramp still completes within a frame and starts
        // the ticking.
        TimeUtils.SlowTime(0.79f, 0.1f, options, () => Seen("arrived"));
        run.Frames();

        Assert.Equal(
            ["ramp after 6 frames at 0.80: normal", "restored at 1.00: normal", "refused at 0.79: slow", "arrived at 0.79: slow, ticking"],
            seen);
    }
}
