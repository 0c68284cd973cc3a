/*
 * Checks how content files turn into objects: templates with parameters, numbers under other
 * cultures, how long an unused asset stays loaded, and the report made for a broken file. Each
 * test builds a TestRun from file texts written inline, then looks at the outcome through Stage,
 * Assets or the run's list of faults. The two lifetime tests share AskedFor and
 * GoesTwoScenesLater, which follow an asset by a weak reference while Assets.NextScene is called
 * twice.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Vorn.Engine.Tests.Content;

public class ContentTests
{
    private const string Scene = "Bad.scene.yaml";

    [Fact]
    public void TemplatesTakeParametersAndOverrides()
    {
        // Gate's reach of 4 is handed on as Post's height, so Lamp would stand at [0, 8] with
        // scale 4, but the path /Post/Lamp moves it to [0, 9]. Row makes one object for each entry
        // of its list, numbered from 1: the first keeps the default height 3 and has its lamp 6
        // up, the second has 1 + 1 and its lamp 4 up.
        using var run = TestRun.Of("""
            with: {reach: 4}
            /Gate:
              use: Kit/Gate
              /Post/Lamp: {at: [0, 9]}
              /Spare: ~
            /Row: {use: Kit/Post, each: [[1, 0], {at: [2, 0], height: 1 + 1}]}
            """,
            ("Kit/Gate.template.yaml", "{params: {reach: ~}, Probe: {other: Lamp, amount: -$reach / 2}, /Post: {use: Post, height: $reach}, /Spare: {}}"),
            ("Kit/Post.template.yaml", "{params: {height: 3}, /Lamp: {at: [0, $height * 2], scale: $height}}"));
        var probe = Stage.Find<Probe>()!;
        Assert.Equal((-2, new Vector3(0, 9, 0), new Vector3(4)), (probe.Amount, probe.Other!.Position, probe.Other.LocalScale));
        // A null written against a template's child takes that child out.
        Assert.Null(Stage.FindObject("Spare"));
        Assert.Equal(new Vector3(1, 6, 0), TestRun.Find("Row1").Child("Lamp")!.Transform.Position);
        Assert.Equal(new Vector3(2, 4, 0), TestRun.Find("Row2").Child("Lamp")!.Transform.Position);

        // A clone has to point into itself: its probe must refer to the lamp under the copy, not
        // to the one under the first gate.
        var copy = probe.Owner.Clone();
        Assert.Same(copy.Child("Post/Lamp"), copy.Require<Probe>().Other!.Owner);
    }

    /// <summary>A machine set to one of these languages writes 1.5 as "1,5", and reads "1.5" as fifteen.</summary>
    [Theory]
    [InlineData("tr-TR")]
    [InlineData("de-DE")]
    public void ContentReadsTheSameInEveryLanguageOfTheMachine(string language)
    {
        // Both settings are kept for the finally block, because the thread default counts for the
        // whole process and would otherwise reach other tests.
        var (before, threads) = (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture);
        (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture) = (new CultureInfo(language), new CultureInfo(language));
        try
        {
            // The amount comes to 4.5 only if the point is read as a decimal point. The single
            // number for scale fills all three axes.
            using var run = TestRun.Of("/Item:\n  at: [1.5, -0.25]\n  scale: 2.5\n  Probe: {amount: 1.5 * 3}\n");
            var probe = Stage.Find<Probe>()!;
            Assert.Equal((4.5f, new Vector3(1.5f, -0.25f, 0), new Vector3(2.5f)),
                (probe.Amount, probe.Owner.Transform.Position, probe.Owner.Transform.LocalScale));
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture) = (before, threads);
        }
    }

    [Fact]
    public void ATemplateGoesTwoScenesAfterItWasLastAskedForUnlessSomethingHoldsIt()
    {
        using var run = new TestRun(("Held.template.yaml", "{/Part: {}}"), ("Loose.template.yaml", "{/Part: {}}"));
        // This local is used again after the collections, so it keeps Held alive, while Loose is
        // known here only by a weak reference.
        var held = Assets.Get<Template>("Held");
        GoesTwoScenesLater(AskedFor<Template>("Loose"));
        Assert.Same(held, Assets.Get<Template>("Held"));
        // The first Loose has been collected by now, so this one has to be built again from its
        // file.
        Assert.Equal("Part", Assets.Get<Template>("Loose").Spawn().Children.Single().Name);
    }

    [Fact]
    public void APictureGoesTwoScenesAfterItWasLastAskedForUnlessSomethingHoldsIt()
    {
        const string Picture = "<svg viewBox='0 0 4 4'><g data-part='Arm'><rect width='2' height='2'/></g></svg>";
        using var run = new TestRun(("Held.svg", Picture), ("Loose.svg", Picture));
        // Only the part is held here, not the picture it was taken from.
        var arm = Assets.Get<Sprite>("Held#Arm");
        GoesTwoScenesLater(AskedFor<Sprite>("Loose"));

        // A part holds its whole picture, which hands out the same part again.
        Assert.Same(arm, Assets.Get<Sprite>("Held#Arm"));
        Assert.Equal("Loose", Assets.Get<Sprite>("Loose").Name);
    }

    [Theory]
    [InlineData(Scene, "/A:\n  at: [1, 2\n/B: {}", 2, "")]
    [InlineData(Scene, "/A: {}\n/A: {}", 2, "twice")]
    [InlineData(Scene, "/A:\n  at: [1, 2]\n\t/B: {}", 3, "tab")]
    [InlineData(Scene, "/A:\n  colour: red", 2, "colour")]
    [InlineData(Scene, "/A:\n  Nonsense: {}", 2, "Nonsense")]
    [InlineData(Scene, "/A:\n  Probe:\n    amuont: 1", 3, "amuont")]
    [InlineData(Scene, "/A:\n  Probe: {amount: lots}", 2, "lots")]
    [InlineData(Scene, "/A:\n  Probe: {other: Nobody}", 2, "Nobody")]
    [InlineData(Scene, "/A: {/X: {}}\n/B: {/X: {}}\n/C: {Probe: {other: X}}", 3, "could be")]
    [InlineData(Scene, "/A:\n  PolygonCollider: {}", 2, "needs 'Outline'")]
    [InlineData(Scene, "/A:\n  sprite: Missing", 2, "Missing.svg")]
    [InlineData(Scene, "/A:\n  use: Missing", 2, "Missing.template")]
    [InlineData(Scene, "/A:\n  layer: Cake", 2, "Cake")]
    [InlineData(Scene, "/A:\n  tag: Cake", 2, "Cake")]
    [InlineData(Scene, "/A:\n  AudioSource: {group: Cake}", 2, "Cake")]
    [InlineData(Scene, "params: {a: 1}\n/A: {scale: $b}", 2, "$b")]
    [InlineData(Scene, "/A:\n  Animator:\n    machine: {states: {S: {events: {0: Vanish}}}}", 3, "Vanish")]
    [InlineData(Scene, "/A:\n  Animator:\n    machine: {states: {S: {keys: {Leg.turn: 1}}}}", 3, "Leg")]
    [InlineData(Scene, "/A:\n  size: [9, 9]\n  Animator: {machine: {states: {S: {keys: {.turn: [0, 9]}}}}}\n  /Clip: {size: [9, 9], Mask: {}}", 3, "mask, Clip")]
    [InlineData(Scene, "/A:\n  size: [9, 9]\n  Animator: {machine: {states: {S: {keys: {.scale.y: [0, 1]}}}}}\n  /P: {size: [9, 9], Image: {border: 2}}", 3, "rim, P")]
    [InlineData("Bad.animator.yaml", "states:\n  S: {to: {S: jump}}", 2, "jump")]
    [InlineData("Bad.animator.yaml", "states:\n  S: {to: {T: end}}", 2, "'T'")]
    [InlineData("Bad.svg", "<svg viewBox='0 0 1 1'>\n<path fill='url(#gone)'/></svg>", 2, "gone")]
    [InlineData("Bad.svg", "\n<svg viewBox='0 0 1 1' data-detail='2'/>", 2, "data-detail")]
    [InlineData("Bad.sksl", "half4 main(float2 uv) {\n  return oops;\n}", 2, "oops")]
    [InlineData("Bad.sksl", "/*switch*/ uniform half _On;\n//warm _On\n//warm _Off\nhalf4 main(float2 uv) { return half4(_On); }", 3, "_Off")]
    [InlineData("Bad.sound.yaml", "layers:\n  - {wave: kazoo}", 2, "kazoo")]
    [InlineData("Bad.music.yaml", "tempo: 100\ntracks: {}\npatterns: {a: H2}", 3, "H2")]
    [InlineData("Bad.asset.yaml", "\nclass: Nothing", 2, "Nothing")]
    [InlineData("Bad.yml", "", 1, "ending")]
    public void BrokenContentIsReportedWithFileAndLine(string file, string text, int line, string word)
    {
        using var run = new TestRun(strict: false, (file, text));
        ContentCheck.Run();
        // Exactly one fault may come out, so one mistake must not set off further reports.
        string fault = Assert.Single(run.Runtime.Faults);
        Assert.StartsWith($"{file}:{line}: ", fault);
        Assert.Contains(word, fault);
    }

    /// <summary>
    /// Kept out of line so that the strong reference ends with this method's frame. Inlined, it
    /// could linger in the calling test and keep the asset from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference AskedFor<T>(string name) where T : class => new(Assets.Get<T>(name));

    /// <summary>
    /// The asset must outlive the first change of scene and be gone after the second. The caller
    /// may hold no reference of its own, and each collection is forced because a weak reference
    /// empties only when the collector runs.
    /// </summary>
    private static void GoesTwoScenesLater(WeakReference asked)
    {
        Assets.NextScene();
        GC.Collect();
        Assert.True(asked.IsAlive, "the scene after the one that asked for it may use it still");
        Assets.NextScene();
        GC.Collect();
        Assert.False(asked.IsAlive);
    }
}
