/*
 * Fills the worlds' slots in passes that grow less strict: a world's own levels of the wanted
 * difficulty, then other worlds' levels of that difficulty, then the nearest difficulty to be had.
 * Build runs Fill on a builder made for that call, and _used carries the taken levels from pass to
 * pass. AddHellLevel runs last and writes to the chain directly. The boss slot stays empty here;
 * LevelRandomizator sets it afterwards.
 */
namespace Vorn.Levels.Chains;

/// <summary>Draws the ordinary levels of every world's chain. No level is drawn twice.</summary>
public sealed class ChainBuilder
{
    private const int MaxDifficulty = 11;

    private readonly HashSet<LevelData> _used = [];
    private readonly List<World> _worlds;

    private ChainBuilder(List<World> worlds) => _worlds = worlds;

    public static List<World> Build(LevelTable table, WorldsDifficultySettings difficulties)
    {
        List<World> worlds = [.. table.WorldsIds.Select(id => new World(id, difficulties.GetDifficulties(id), table.LevelsOf(id)))];

        // A world without levels of its own takes no part, or it would borrow what the others need.
        new ChainBuilder([.. worlds.Where(world => world.PossibleLevels.Count > 0)]).Fill();
        return worlds;
    }

    private static IEnumerable<int> EmptySlots(World world) =>
        Enumerable.Range(0, World.Slots).Where(slot => world.Chain[slot] is null);

    private void Fill()
    {
        // Each world first draws from its own levels, before the lending below can take them.
        _worlds.ForEach(TryAddLevelsToChain);
        foreach (var world in _worlds)
        {
            // Drawing again also swaps filled slots for free levels of equal difficulty, which
            // releases the old ones.
            TryAddLevelsToChain(world);
            foreach (var slot in EmptySlots(world))
                TryAddLevelAllWorlds(world, slot, world.Difficulties[slot]);
        }

        // Comes after the exact matches, so that a near miss can't take a level that another slot
        // wants exactly.
        foreach (var world in _worlds)
        {
            foreach (var slot in EmptySlots(world))
                Widen(world, slot);
        }

        AddHellLevel();
    }

    private void TryAddLevelsToChain(World world)
    {
        for (var slot = 0; slot < World.Slots; slot++)
            AddLevelToChain(world, slot, GetLevelByDifficulty(world, world.Difficulties[slot]));
    }

    /// <summary>
    /// Tries the higher difficulty first: for target 9 the order is 10, 8, 11, 7 and so on, until
    /// reach 8.
    /// </summary>
    private void Widen(World world, int slot)
    {
        var target = world.Difficulties[slot];
        for (var reach = 1; target - reach >= 1 || target + reach <= MaxDifficulty; reach++)
        {
            if (TryAddLevelAllWorlds(world, slot, target + reach) || TryAddLevelAllWorlds(world, slot, target - reach))
                return;
        }
    }

    // The first world and Hell lend nothing.
    private bool TryAddLevelAllWorlds(World world, int slot, int difficulty) => AddLevelToChain(world, slot, _worlds
        .Where(lender => lender == world || lender.Id is not (LevelsConstans.WORLD_FIRST or LevelsConstans.WORLD_HELL))
        .Select(lender => GetLevelByDifficulty(lender, difficulty))
        .FirstOrDefault(level => level is not null));

    private LevelData? GetLevelByDifficulty(World world, int difficulty)
    {
        var free = world.PossibleLevels.Where(level => level.levelDifficulty == difficulty && !_used.Contains(level)).ToList();
        return free.Count > 0 ? Chance.Pick(free) : null;
    }

    private bool AddLevelToChain(World world, int slot, LevelData? level)
    {
        if (level is null)
            return false;

        if (world.Chain[slot] is { } replaced)
        {
            // A swap is refused if another level of the chain names the newcomer as its
            // except_level.
            if (world.Chain.Any(other => other != replaced && other?.except_level == level.levelId))
                return false;

            _used.Remove(replaced);
        }

        world.Chain[slot] = level;
        _used.Add(level);
        return true;
    }

    /// <summary>
    /// Needs the other passes done, as it takes the first Hell level that no chain holds. With none
    /// left, the slot stays as it was.
    /// </summary>
    private void AddHellLevel()
    {
        var first = _worlds.Find(world => world.Id == LevelsConstans.WORLD_FIRST);
        var hell = _worlds.Find(world => world.Id == LevelsConstans.WORLD_HELL);
        var slot = first?.Difficulties.ToList().IndexOf(WorldsDifficultySettings.HellLevel) ?? -1;
        if (slot >= 0 && hell?.PossibleLevels.FirstOrDefault(level => !_used.Contains(level)) is { } spare)
            first!.Chain[slot] = spare;
    }
}
