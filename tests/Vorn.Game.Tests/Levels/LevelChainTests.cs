/*
 * Checks how levels are drawn into each world's chain of slots and how a run then moves along
 * those chains. Most tests fill a small table through Add, with difficulties chosen so that the
 * outcome is forced, and either build the chains directly with given targets or let a
 * LevelRandomizator load a session and ask it for slots. The randomizator keeps the current world
 * and slot between calls, so the order of its calls matters. Further tests cover bosses, broken
 * life chances, the table check and the real table.
 */
using Vorn.Tools;

namespace Vorn.Game.Tests.Levels;

public sealed class LevelChainTests : IDisposable
{
    private const string First = "WORLD 1";
    private const string Inner = "INNERWORLD";
    private const string Outer = "OUTERWORLD";
    private const string Hell = "HELL";

    /// <summary>
    /// One target for each of a world's nine slots.
    /// </summary>
    private static readonly int[] Rising = [1, 2, 3, 4, 5, 6, 7, 8, 9];

    private readonly HeadlessGame _run = new();
    /// <summary>
    /// The test runner makes a new instance of the class for each test, so every test starts with
    /// these four worlds and no levels.
    /// </summary>
    private readonly LevelTable _table = new() { WorldsIds = { First, Inner, Outer, Hell } };

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Chains_follow_their_targets_use_a_level_once_and_differ_between_runs()
    {
        // Three levels per difficulty serve two worlds that take one each. That leaves a spare, so
        // the draw has a choice and runs can differ.
        foreach (var difficulty in Rising.Concat(Rising).Concat(Rising))
            Add(difficulty, First, Inner);

        var runs = Enumerable.Range(0, 10).Select(_ => Build(Rising)).ToList();

        foreach (var worlds in runs)
        {
            Assert.Equal([.. Rising, .. Rising], Drawn(worlds).Select(level => level.levelDifficulty));
            Assert.Distinct(Drawn(worlds));
        }

        // Each difficulty allows six ordered picks, so with even draws two runs would match about
        // once in ten million times.
        Assert.NotEqual(Drawn(runs[0]), Drawn(runs[1]));
    }

    [Fact]
    public void A_gap_is_filled_from_a_key_world_and_only_then_with_the_nearest_difficulty()
    {
        int[] targets = [1, 1, 1, 1, 1, 1, 5, 5, 5];
        foreach (var world in new[] { First, Outer, Hell })
            Array.ForEach(targets, difficulty => Add(difficulty, world));

        // Inner gets its six easy levels but none of difficulty 5, which leaves its slots 6 to 8
        // to be filled from elsewhere.
        Array.ForEach(targets[..6], difficulty => Add(difficulty, Inner));
        // First, Hell and Outer now hold four fives for three slots, so each has just one to
        // spare.
        Add(5, First);
        Add(5, Hell);
        Add(5, Outer);
        var (easier, harder) = (Add(4, Inner), Add(6, Inner));

        var chain = Build(targets)[1].Chain;

        // The spare comes from Outer, although First and Hell have one as well.
        Assert.Equal([Outer], chain[6]!.worldsList);
        // With that spare gone, the search widens inside the world and tries one step harder
        // before one step easier.
        Assert.Equal((harder, easier), (chain[7], chain[8]));
    }

    [Theory]
    [InlineData(1, 11, 12)]
    [InlineData(11, 1, 0)]
    public void Widening_reaches_from_difficulty_one_to_eleven_and_no_further(int target, int farthest, int beyond)
    {
        var (reached, _) = (Add(farthest, First), Add(beyond, First));

        // Every slot wants the same difficulty, but a level is used once, so a single slot is
        // filled and the rest stay null. The level one step beyond the range is left out even with
        // slots still empty.
        var chain = Build([.. Enumerable.Repeat(target, World.Slots)])[0].Chain;

        Assert.Equal([reached], chain.OfType<LevelData>());
    }

    [Fact]
    public void A_slot_of_the_first_world_aimed_at_hell_takes_hells_first_free_level()
    {
        // Only the count of Rising[1..] matters here: eight easy levels for the eight slots after
        // the first.
        Array.ForEach(Rising[1..], _ => Add(1, First));
        var (inferno, _) = (Add(12, Hell), Add(12, Hell));

        var worlds = Build([WorldsDifficultySettings.HellLevel, 1, 1, 1, 1, 1, 1, 1, 1]);

        Assert.Same(inferno, worlds[0].Chain[0]);
        // Hell's own slot has the same target and a second hell level is still free, yet it stays
        // empty.
        Assert.Null(worlds[3].Chain[0]);
    }

    [Fact]
    public void A_redraw_never_brings_in_an_excluded_partner()
    {
        var (jealous, rival, _) = (Add(1, First), Add(2, First), Add(2, First));
        // As the only level of difficulty 1, jealous takes slot 0 in every build, so slot 1 must
        // choose between the two levels of difficulty 2 with the ban in force.
        jealous.except_level = rival.levelId;

        // The first draw of a slot is not tested, but the redraw either replaces the rival or refuses it.
        for (var run = 0; run < 20; run++)
            Assert.NotEqual(rival, Build(Rising)[0].Chain[1]);
    }

    [Fact]
    public void A_run_passes_over_empty_slots_and_worlds_and_wraps_round()
    {
        var first = Add(1, First);
        var chains = new LevelRandomizator(_table);
        chains.LoadGameSession();
        // Nothing lies at or after slot 5 in any world, so the search comes round to the start.
        Assert.Equal((first.levelId, First, 0), (chains.GetLevel(5), chains.CurrentWorldId, chains.CurrentLevelId));

        var last = Add(11, Hell);
        chains.LoadGameSession();
        chains.CurrentWorldId = "NOWHERE";
        // An unknown world sends the search to the first world's beginning. Had it kept slot 4
        // there, it would have gone on to the last level in Hell.
        Assert.Equal((first.levelId, First), (chains.GetLevel(4), chains.CurrentWorldId));
        Assert.Equal(first.levelId, chains.GetLevel(0));
        Assert.Equal((last.levelId, Hell, 8), (chains.GetLevel(1), chains.CurrentWorldId, chains.CurrentLevelId));
        Assert.Equal((first.levelId, First, 0), (chains.GetLevel(10), chains.CurrentWorldId, chains.CurrentLevelId));
    }

    // Each difficulty has more levels than slots. Started directly, one that no slot took goes to the first slot aimed at it.
    [Fact]
    public void A_level_started_directly_takes_its_place_in_its_worlds_chain_or_the_slot_aimed_nearest_it()
    {
        var levels = Enumerable.Range(1, 11).SelectMany(difficulty => Enumerable.Range(0, 3).Select(_ => Add(difficulty, Inner))).ToList();
        var boss = new BossesLevelsData.BossLevelData { BossWorldID = Outer, LevelsData = new() { levelId = "OUTERWORLD-BOSS" } };
        _table.AddBoss(boss);
        var chains = new LevelRandomizator(_table);
        chains.LoadGameSession();
        List<string> log = [];
        _run.Runtime.Logged += (_, line) => log.Add(line);

        var drawn = Enumerable.Range(0, World.Slots).Select(slot =>
        {
            // GetLevel may move the current world on, so it is set again before each slot is read.
            chains.CurrentWorldId = Inner;
            return _table.Find(chains.GetLevel(slot))!;
        }).ToList();
        foreach (var slot in (int[])[0, World.Slots - 1])
        {
            var spare = levels.First(level => !drawn.Contains(level) && level.levelDifficulty == drawn[slot].levelDifficulty);
            // Starting from another world shows that MoveTo switches to the level's own.
            chains.CurrentWorldId = First;
            // The spare goes to the first slot of its difficulty, which need not be the one it was
            // picked for: if slots 7 and 8 drew the same difficulty, it lands in 7.
            var expected = drawn.FindIndex(level => level.levelDifficulty == spare.levelDifficulty);
            Assert.Equal((expected, Inner), (chains.MoveTo(spare.levelId), chains.CurrentWorldId));
            Assert.Equal(spare.levelId, chains.GetLevel(expected));
        }

        Assert.Equal((4, Inner), (chains.MoveTo(drawn[4].levelId), chains.CurrentWorldId));
        Assert.Equal((LevelsConstans.BOSS_LEVEL_ID, Outer), (chains.MoveTo("OUTERWORLD-BOSS"), chains.CurrentWorldId));
        Assert.Equal(0, chains.MoveTo("level_nowhere"));
        Assert.Contains("NOT FOUND LEVEL ID BY LVL NAME: level_nowhere", log);
    }

    [Fact]
    public void A_world_without_a_boss_of_its_own_ends_with_the_first_worlds()
    {
        Add(1, First, Inner);
        var cerberus = new BossesLevelsData.BossLevelData { BossWorldID = First, LevelsData = new() { levelId = "WORLD 1-BOSS" } };
        _table.AddBoss(cerberus);
        List<string> log = [];
        // Listening has to begin before the session loads, because the missing bosses are reported
        // by then.
        _run.Runtime.Logged += (_, line) => log.Add(line);

        var chains = new LevelRandomizator(_table);
        chains.LoadGameSession();
        Assert.Equal(["NOT FIND BOSS DATA BY WORLD ID:INNERWORLD", "NOT FIND BOSS DATA BY WORLD ID:OUTERWORLD",
            "NOT FIND BOSS DATA BY WORLD ID:HELL"], log);

        foreach (var world in _table.WorldsIds)
        {
            chains.CurrentWorldId = world;
            // Only the boss is borrowed; the current world stays the one that asked.
            Assert.Equal(("WORLD 1-BOSS", world), (chains.GetLevel(LevelsConstans.BOSS_LEVEL_ID), chains.CurrentWorldId));
        }
    }

    [Fact]
    public void A_slot_past_the_chances_takes_the_last_and_a_world_without_its_own_takes_the_default()
    {
        var chances = new WorldsBrokenLifesChanceSettings
        {
            BrokenLifesChances = [new() { WorldName = "DEFAULT", LevelsChances = [0.5f, 0.6f, 0.7f] }, new() { WorldName = Hell, LevelsChances = [1, 2, 3] }],
        };

        // Hell has three chances, so slot 7 takes the third, 3. Inner has no row and reads
        // DEFAULT, where slot 7 gives 0.7.
        Assert.Equal(
            [1, 3, 3, 0.5f, 0.6f, 0.7f],
            new[] { (Hell, 0), (Hell, 2), (Hell, 7), (Inner, 0), (Inner, 1), (Inner, 7) }.Select(slot => chances.GetBrokenLifesChance(slot.Item1, slot.Item2)));
    }

    [Fact]
    public void The_check_finds_rows_without_scenes_and_chains_that_cannot_be_filled()
    {
        // Eight levels for nine slots leave Inner one short. The other worlds have no levels at
        // all and are not reported.
        Array.ForEach(Rising[1..], difficulty => Add(difficulty, Inner));

        var faults = LevelTableCheck.FaultsOf(_table, Aiming(Rising));

        Assert.Equal(8, faults.Count(fault => fault.Contains("no such scene")));
        Assert.StartsWith(Inner, Assert.Single(faults, fault => fault.Contains("cannot fill its chain")));
    }

    [Fact]
    public void The_real_table_fills_every_chain_from_its_own_world_on_a_thousand_seeds()
    {
        for (var seed = 1; seed <= 1000; seed++)
        {
            using var run = new HeadlessGame(seed);
            var table = LevelTable.Load(Assets.Get<TextAsset>("Levels/levels").Text);
            // Worlds without levels are passed over. An empty slot fails as well, since its null
            // list does not equal the world's own id.
            foreach (var world in ChainBuilder.Build(table, WorldsDifficultySettings.Load()).Where(world => world.PossibleLevels.Count > 0))
                Assert.All(world.Chain[..World.Slots], level => Assert.Equal([world.Id], level?.worldsList));
        }
    }

    /// <summary>
    /// A single DEFAULT row gives every world the same targets.
    /// </summary>
    private static WorldsDifficultySettings Aiming(int[] targets) =>
        new() { LevelDifficulties = [new() { WorldName = "DEFAULT", Orders = targets }] };

    /// <summary>
    /// Empty slots are null, and OfType drops them, so positions here match slots only in full
    /// chains.
    /// </summary>
    private static List<LevelData> Drawn(List<World> worlds) => [.. worlds.SelectMany(world => world.Chain).OfType<LevelData>()];

    private List<World> Build(int[] targets) => ChainBuilder.Build(_table, Aiming(targets));

    /// <summary>
    /// The id comes from the number of levels so far, giving level_0, level_1 and so on, which
    /// keeps ids distinct.
    /// </summary>
    private LevelData Add(int difficulty, params string[] worlds)
    {
        var id = $"level_{_table.OrdinaryLevels.Count()}";
        var level = new LevelData { levelId = id, levelDifficulty = difficulty, worldsList = [.. worlds] };
        _table.Add(level);
        return level;
    }
}
