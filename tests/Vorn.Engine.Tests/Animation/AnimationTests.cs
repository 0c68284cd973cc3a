/*
 * Steps small stages frame by frame, sixty to the second, and compares fields and noted events
 * with values worked out by hand. The animator tests share the Machine text, which Start puts on a
 * doll whose Probe records the events. Expected times count one frame already run when TestRun.Of
 * returns, so 29 more make half a second.
 */
namespace Vorn.Engine.Tests.Animation;

public class AnimationTests
{
    /// <summary>
    /// The x+ key adds to the arm's own x of 1. Wind takes its speed from pace, so a negative pace
    /// plays it backwards.
    /// </summary>
    private const string Machine = """
        parameters: {go: trigger, step: int, held: bool, pace: float}
        states:
          Idle:
            length: 1
            loop: true
            ease: linear
            keys: {Arm.at.x+: [0, 6], .Probe.amount: 3}
            events: {end: Note(lap)}
            to: {Wave: go and not held}
          Wave: {length: 0.5, keys: {Arm.active: false}, events: {0.25: Note(waved)}, to: {Idle: end}}
          Wind: {length: 1, speed: pace, events: {0: Note(slack), end: Note(wound)}}
        any: {Wind: step > 1}
        layers:
          Glow: {states: {On: {keys: {.tint: ff0000}}}}
        """;

    [Fact]
    public void StatesKeyFieldsAndPutThemBack()
    {
        using var run = Start(out var animator, out var probe);
        var arm = TestRun.Find("Arm");
        run.Frames(29);
        // Half way through the loop x is 1 + 6 × 0.5 = 4. Foresee looks 0.75 seconds on, to 1.25,
        // which wraps to 0.25 and gives 2.5.
        Assert.Equal(4, arm.Transform.LocalPosition.X, 3);
        Assert.Equal((2, 3, new Color(1, 0, 0)), (arm.Transform.LocalPosition.Y, probe.Amount, probe.Owner.Tint));
        var prospect = default(Prospect);
        Assert.True(animator.Foresee(arm, 0.75f, ref prospect));
        Assert.Equal(2.5f, prospect.Position.X, 3);

        animator.SetBool("held", true);
        // The trigger is not spent while held bars the way: it outlasts five frames and acts once
        // held is cleared.
        animator.SetTrigger("go");
        run.Frames(5);
        Assert.Equal("Idle", animator.StateName());
        animator.SetBool("held", false);
        run.Frames();
        Assert.Equal(("Wave", false, 1, 0), (animator.StateName(), arm.ActiveSelf, arm.Transform.LocalPosition.X, probe.Amount));
        run.Frames(40);
        Assert.Equal(("Idle", true, 1), (animator.StateName(), arm.ActiveSelf, probe.Count("waved")));
    }

    [Fact]
    public void EventsAreNeitherLostAtSpeedNorFiredWhileFrozen()
    {
        using var run = Start(out var animator, out var probe);
        Time.Scale = 100;
        run.Frames(3);
        // Three frames at scale 100 are 5 seconds, so one frame can cross the end twice and both
        // laps must count.
        Assert.Equal(5, probe.Count("lap"));
        animator.Enabled = false;
        run.Frames(3);
        (animator.Enabled, animator.UpdateMode, Time.Scale) = (true, UpdateMode.Unscaled, 0);
        // From 0.9, seven unscaled frames reach about 1.017: one more lap, with none from the
        // disabled frames.
        animator.Play("Idle", 0.9f);
        run.Frames(7);
        Assert.Equal(6, probe.Count("lap"));
    }

    [Fact]
    public void AStatePlayedBackwardsFiresItsEventsOnEachArrival()
    {
        using var run = Start(out var animator, out var probe);
        animator.SetInt("step", 2);
        foreach (float pace in new[] { 1, -1, 1 })
        {
            animator.SetFloat("pace", pace);
            run.Frames(80);
        }

        // Eighty frames outlast the one-second state. Turning round at an end does not note that
        // end again, so each later pass adds only the end it reaches.
        Assert.Equal(["slack", "wound", "slack", "wound"], probe.Notes.Where(note => note is "slack" or "wound"));
        animator.Owner.SetActive(false);
        animator.Owner.SetActive(true);
        Assert.Equal(("Idle", 0), (animator.StateName(), animator.GetInt("step")));
    }

    [Theory]
    [InlineData(WrapMode.None, 1, PlayState.Paused, 10)]
    [InlineData(WrapMode.Hold, 1, PlayState.Playing, 10)]
    [InlineData(WrapMode.Loop, 2, PlayState.Playing, 7.5f)]
    public void TimelinesWrapAndScrub(WrapMode wrap, int plays, PlayState state, float x)
    {
        using var run = TestRun.Of($$"""
            /Actor: {Probe: {} }
            /Stagehand: {Director: {timeline: Show, playOnWake: true, wrapMode: {{wrap}}, bindings: {Hero: Actor} } }
            """, ("Show.timeline.yaml", """
            ease: linear
            keys: {Hero.at.x: {0: 0, 1: 10}}
            events: {0.5: Hero.Note(half)}
            tracks: [{target: Hero, clips: [{class: NoteClip, at: 0.201, length: 0.001}]}]
            """));
        var (director, probe) = (Stage.Find<Director>()!, Stage.Find<Probe>()!);
        // In all 105 frames, or 1.75 seconds, which puts a loop at 0.75 of its second play. The
        // clip at 0.201 lies wholly between two frames and must still be entered.
        run.Frames(104);
        Assert.Equal((plays, plays, state), (probe.Count("half"), probe.Count("clip"), director.State));
        Assert.Equal(x, probe.Transform.Position.X, 2);
        // Scrubbing moves the actor to 0.1 without noting the event again.
        director.Time = 0.1f;
        director.Evaluate();
        Assert.Equal((1, plays), (probe.Transform.Position.X, probe.Count("half")));
    }

    [Fact]
    public void TweensEndOnTheirTargetUnlessKilled()
    {
        using var run = new TestRun();
        float kept = 0, killed = 0, completions = 0;
        Time.Scale = 0;
        Tween.To(0, 8, 1, value => kept = value).WithEase(Ease.OutBack).Unscaled().OnComplete(() => completions++);
        Tween.To(0, 8, 1, value => killed = value).WithId("cut").Unscaled().OnComplete(() => completions++);
        run.Frames(30);
        Tween.KillAll("cut");
        run.Frames(60);
        // The killed tween stays at 4, where 30 frames had brought it, and does not complete; the
        // other lands on exactly 8 though OutBack overshoots on its way.
        Assert.Equal((8, 4, 1), (kept, MathF.Round(killed, 2), completions));
    }

    private static TestRun Start(out Animator animator, out Probe probe)
    {
        var run = TestRun.Of("/Doll: {Probe: {}, Animator: {machine: Doll}, /Arm: {at: [1, 2]}}", ("Doll.animator.yaml", Machine));
        (animator, probe) = (Stage.Find<Animator>()!, Stage.Find<Probe>()!);
        return run;
    }

    private sealed class NoteClip : TimelineClip
    {
        public override void OnEnter() => Target.Require<Probe>().Note("clip");
    }
}
