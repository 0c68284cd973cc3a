/*
 * Checks that HelpersManager copies the database's helpers, initialises the copies when
 * constructed, and passes each call on in database order. The Noted helpers write their calls into
 * one list that originals and copies share, so the order reads as a single string, while each
 * object's own Inits tells copy from original.
 */
using Vorn.Game.Tests.Flow;
using Vorn.Tools;

namespace Vorn.Game.Tests.Helpers;

public sealed class HelpersManagerTests
{
    [Fact]
    public void EveryCallGoesToCopiesInTheDatabasesOrderAndALookUpFindsTheFirst()
    {
        using var run = new HeadlessGame().Begin(FlowRun.FirstLevel);
        // The game's own manager must be built from the authored database before the test replaces
        // the helpers in it.
        run.Until(() => Core.Instance.HelpersManager is not null);
        List<string> heard = [];
        List<string> log = [];
        run.Runtime.Logged += (_, line) => log.Add(line);
        var database = Assets.Get<HelpersDatabase>("Helpers/HelpersDatabase");
        Noted a = new(3, "a", heard), b = new(5, "b", heard), c = new(3, "c", heard);
        // The first and last share the ID 3, so a look-up has to choose between them.
        database.Helpers = [a, b, c];

        var manager = new HelpersManager();
        manager.ActivateHelpers();
        manager.DeactivateHelpers();
        manager.ResetHelpers();

        Assert.Equal("a.Init b.Init c.Init a.Activate b.Activate c.Activate a.Deactivate b.Deactivate c.Deactivate a.Reset b.Reset c.Reset",
            string.Join(' ', heard));
        Assert.Contains("Init Helpers:3", log);
        var first = Assert.IsType<Noted>(manager.GetHelper(3));
        Assert.Equal(("a", 1), (first.Tag, first.Inits));
        Assert.Equal(0, a.Inits);
        Assert.NotSame(a, first);
        Assert.Same(first, manager.GetHelper<Noted>(3));
        // A helper of another type gives null, just as an unknown ID does.
        Assert.Null(manager.GetHelper<Vorn.Helpers.Spirit.SpiritHelper>(3));
        Assert.Null(manager.GetHelper(0));
        Assert.Null(manager.GetHelper(6));

        database.Helpers = [];
        var empty = new HelpersManager();
        empty.ActivateHelpers();
        Assert.Null(empty.GetHelper(3));
        Assert.Contains("Init Helpers:0", log);
    }

    private sealed class Noted(int id, string tag, List<string> heard) : BaseHelper
    {
        public readonly string Tag = tag;
        /// <summary>
        /// Counted per object: 1 on the copy and 0 on the original shows which of them was
        /// initialised.
        /// </summary>
        public int Inits;

        public override int ID => id;

        public override void Init()
        {
            Inits++;
            heard.Add($"{Tag}.Init");
        }

        public override void Activate() => heard.Add($"{Tag}.Activate");

        public override void Deactivate() => heard.Add($"{Tag}.Deactivate");

        public override void Reset() => heard.Add($"{Tag}.Reset");
    }
}
