/*
 * Drives whole engine frames through TestRun and checks what scripts can observe: pass order, game
 * time against real time, routine waits, mouse edges, scene loading and faults. Several tests put
 * a Probe on an object, run frames and compare its notes or counts. Stage, Time, Mouse and Chance
 * are static, so the effects of a run are read through them after Frames, and where a test uses
 * two runs the first is disposed before the second starts.
 */
namespace Vorn.Engine.Tests.Scenes;

public class FrameTests
{
    [Fact]
    public void AFrameRunsItsPassesInOrder()
    {
        using var run = TestRun.Of("/A: {active: false, Probe: {}, Animator: {machine: {states: {Idle: {events: {0: Note(event)}}}}}}");
        var probe = TestRun.Find("A").Require<Probe>();
        Assert.Empty(probe.Notes);

        // Activation notes "wake" at once and StartRoutine runs Steps up to its first yield, so
        // both notes come before the frame. Destroy takes effect at the end of the frame, which is
        // why every pass still reaches the probe.
        probe.Owner.SetActive(true);
        probe.StartRoutine(Steps());
        probe.Owner.Destroy();
        run.Runtime.Frame(() => probe.Note("draw"));

        Assert.Equal("wake first start step after-step update event late draw end destroy", string.Join(' ', probe.Notes));
        Assert.False(probe.Exists);
        Assert.Null(Stage.Find<Probe>(includeInactive: true));

        IEnumerator<WaitFor> Steps()
        {
            probe.Note("first");
            yield return WaitFor.PhysicsStep;
            probe.Note("after-step");
            yield return WaitFor.EndOfFrame;
            probe.Note("end");
        }
    }

    /// <summary>
    /// Sixty frames make one real second, and a physics step covers 1/60 of a game second. At scale
    /// 100 that gives 6000 steps, at 0.5 a step every other frame, and at 0 none, while updates
    /// stay at 60.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(100, 6000)]
    [InlineData(0.5f, 30)]
    [InlineData(0, 0)]
    public void StepsFollowGameTime(float scale, int steps)
    {
        using var run = new TestRun();
        var probe = new SceneObject("A").Add<Probe>();
        Time.Scale = scale;
        run.Frames(60);
        Assert.Equal((steps, 60, scale), (probe.Count("step"), probe.Count("update"), Time.Now));
    }

    [Fact]
    public void AFastForwardEndsOnTheStepThatEndsIt()
    {
        using var run = new TestRun();
        var probe = new SceneObject("A").Add<Probe>();
        // The scale drops to 1 at step 61, inside a frame that would otherwise run 100 steps. That
        // frame must stop there, and the second frame adds one step, which makes 62.
        probe.Stepped = () => Time.Scale = probe.Count("step") < 61 ? 100 : 1;
        Time.Scale = 100;
        run.Frames(2);
        Assert.Equal(62, probe.Count("step"));
        Assert.Equal(62 / 60f, Time.Now, 4);
    }

    [Fact]
    public void WaitsKeepTheirClocksAndEndWithTheirObject()
    {
        using var run = new TestRun();
        var probe = new SceneObject("A").Add<Probe>();
        Dictionary<string, int> ended = [];
        Time.Scale = 0.5f;
        probe.StartRoutine(After("scaled", WaitFor.Seconds(0.5f)));
        probe.StartRoutine(After("real", WaitFor.RealSeconds(0.5f)));
        probe.StartRoutine(After("met", WaitFor.Condition(() => true)));
        probe.StartRoutine(After("outer", WaitFor.Routine(After("inner", WaitFor.NextFrame))));
        probe.StartRoutine(After("stopped", WaitFor.NextFrame)).Stop();
        // One game second at half speed takes 120 frames. The object is switched off after 70, and
        // the 140 frames in total would show this wait ending if switching the object on again
        // revived it.
        probe.StartRoutine(After("cut", WaitFor.Seconds(1)));
        // Disabling the component must not stop its routines: the waits below still end with it
        // disabled.
        probe.Enabled = false;
        run.Frames(70);
        probe.Owner.SetActive(false);
        probe.Owner.SetActive(true);
        run.Frames(70);

        // Values are frame numbers. A condition already true ends at frame 0, before any frame
        // runs; half a second is 30 frames in real time but 60 in game time at half speed.
        // "stopped" and "cut" must be absent.
        Assert.Equal(new() { ["met"] = 0, ["inner"] = 1, ["outer"] = 1, ["real"] = 30, ["scaled"] = 60 }, ended);

        IEnumerator<WaitFor> After(string name, WaitFor wait)
        {
            yield return wait;
            ended[name] = Time.Frame;
        }
    }

    [Fact]
    public void AClickWithinOneFrameCountsAsDownAndUp()
    {
        using var run = new TestRun();
        // Both changes arrive before a frame reads them, so the final button state alone would
        // hide the click. The next frame reports both edges, and the one after it clears them.
        run.Runtime.Input.SetButton(true);
        run.Runtime.Input.SetButton(false);
        run.Frames();
        Assert.Equal((true, true, false), (Mouse.Pressed, Mouse.Released, Mouse.Held));
        run.Frames();
        Assert.Equal((false, false), (Mouse.Pressed, Mouse.Released));
    }

    [Fact]
    public void LoadsEndLaterAndKeepWhatIsKept()
    {
        using var run = TestRun.Of("{/Old: {}, /Kept: {}}", ("Next.scene.yaml", "/New: {}"), ("Side.scene.yaml", "/Side: {}"));
        var old = TestRun.Find("Old");
        TestRun.Find("Kept").KeepAcrossLoads();
        // A held load must not replace anything, however many frames pass, until Release is
        // called.
        var load = Stage.Load("Next", hold: true);
        int completions = 0;
        load.Completed += () => completions++;
        run.Frames(5);
        Assert.Equal((0, true, null), (completions, old.Exists, Stage.FindObject("New")));

        load.Release();
        // Requested after the replacing load, so Side must survive the frame in which Next clears
        // the old scene, and it must not become the active scene.
        Stage.Load("Side", LoadMode.Additive);
        // Release does not finish the load itself; the switch happens in the next frame.
        Assert.False(load.IsDone);
        run.Frames();
        Assert.Equal((1, false, "Next"), (completions, old.Exists, Stage.ActiveScene.Name));
        Assert.All(["Kept", "New", "Side"], name => Assert.NotNull(Stage.FindObject(name)));

        Stage.Unload("Side");
        run.Frames();
        Assert.Null(Stage.FindObject("Side"));
    }

    [Fact]
    public void AReplacingSceneIsChangingUntilTheFrameInWhichItCameInIsOver()
    {
        using var run = TestRun.Of("/Old: {}", ("Next.scene.yaml", "/New: {}"), ("Side.scene.yaml", "/Side: {}"));
        run.Frames();
        // An additive load leaves the current scene in place, so it does not count as a change,
        // neither when requested nor when it comes in.
        Stage.Load("Side", LoadMode.Additive);
        Assert.False(Stage.IsChanging);
        run.Frames();
        Assert.False(Stage.IsChanging);

        Stage.Load("Next");
        Assert.True(Stage.IsChanging);
        run.Frames();
        // The frame's picture is drawn after it, still behind the fade.
        Assert.Equal(("Next", true), (Stage.ActiveScene.Name, Stage.IsChanging));
        run.Frames();
        Assert.False(Stage.IsChanging);
    }

    [Fact]
    public void AFileThatNoRecentSceneReadIsReadAgainWhenItIsWanted()
    {
        using var run = TestRun.Of("/Old: {}", ("Next.scene.yaml", "/New: {}"));
        var file = run.Runtime.Library.Files.Single(file => file.Path == "Main.scene.yaml");
        var tree = file.Root;
        // Three loads that do not read Main are enough for the library to let go of its parsed
        // tree. Asking for Root then parses the file again, giving a different object with the
        // same keys.
        for (int i = 0; i < 3; i++)
        {
            Stage.Load("Next");
            run.Frames();
        }

        Assert.NotSame(tree, file.Root);
        Assert.Equal(tree.Entries.Select(entry => entry.Key.Text), file.Root.Entries.Select(entry => entry.Key.Text));
        Stage.Load("Main");
        run.Frames();
        Assert.NotNull(Stage.FindObject("Old"));
    }

    [Fact]
    public void ASecondRunRepeatsTheFirstWithNothingLeftOver()
    {
        var counter = new RunLocal<int>();
        // The runs differ only in how many particles burst. Equal results show that particles do
        // not advance the Chance sequence, and that the counter and the clock start afresh; a
        // counter carried over would be one higher in the second run.
        Assert.Equal(Play(cosmeticDraws: 0), Play(cosmeticDraws: 9));

        (int, float, float) Play(int cosmeticDraws)
        {
            using var run = TestRun.Of($"/Sparks: {{ParticleSystem: {{burst: {cosmeticDraws}}}}}");
            run.Frames(3);
            return (++counter.Value, Chance.Value, Time.Now);
        }
    }

    [Fact]
    public void AFaultIsKeptAndPlayGoesOnUnlessTheRunIsStrict()
    {
        using (var run = new TestRun(strict: false))
        {
            // The probe throws in each of the three frames, yet one fault is kept, updates go on,
            // and the logged error is not counted as a fault.
            var probe = new SceneObject("A").Add(new Probe { Stepped = () => throw new InvalidOperationException("broken") });
            Log.Error("only a log line");
            run.Frames(3);
            Assert.Contains("broken", Assert.Single(run.Runtime.Faults));
            Assert.Equal(3, probe.Count("update"));
        }

        using var strict = new TestRun();
        // Loading an unknown scene does not throw here; in a strict run the failure comes out of
        // the next frame.
        Stage.Load("Nowhere");
        Assert.Contains("Nowhere", Assert.Throws<InvalidOperationException>(() => strict.Frames()).Message);
    }
}
