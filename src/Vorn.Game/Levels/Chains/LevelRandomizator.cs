namespace Vorn.Levels.Chains;

/// <summary>This run's chains of levels, and the place reached in them.</summary>
public sealed class LevelRandomizator(LevelTable table)
{
    private readonly WorldsBrokenLifesChanceSettings _brokenLifes =
        ResourcesManager.Instance.Get<WorldsBrokenLifesChanceSettings>("Settings/WorldsBrokenLifesChanceSettings");

    private List<World> _worlds = [];

    public string CurrentWorldId { get; set; } = LevelsConstans.WORLD_FIRST;

    /// <summary>The slot of the level that was last handed out.</summary>
    public int CurrentLevelId { get; private set; }

    public bool IsSessionLoaded() => _worlds.Count > 0;

    /// <summary>Draws all chains anew.</summary>
    public void LoadGameSession()
    {
        _worlds = ChainBuilder.Build(table, WorldsDifficultySettings.Load());
        _worlds.ForEach(AddBossByWorldId);
    }

    /// <summary>The id of the level in a slot of the current world. Past the chain's end, the next world begins.</summary>
    public string GetLevel(int world_level_id)
    {
        Log.Info($"{CurrentWorldId} : {world_level_id}");
        var current = _worlds.FindIndex(world => world.Id == CurrentWorldId);
        for (var ahead = current < 0 ? 1 : 0; ahead <= _worlds.Count; ahead++)
        {
            var world = _worlds[(current + ahead) % _worlds.Count];
            var slot = world.NextFilledSlot(ahead == 0 ? world_level_id : 0);
            if (slot < 0)
                continue;

            // A new world begins at its first level for everything that reads the slot: its start, the HUD, the chances.
            CurrentWorldId = world.Id;
            CurrentLevelId = slot;
            return world.Chain[slot]!.levelId;
        }

        throw new InvalidOperationException("No world has a level.");
    }

    /// <summary>Goes to the world and slot of a level, putting it into the chain if it was not drawn. Returns the slot.</summary>
    public int MoveTo(string levelId)
    {
        if (table.Bosses.Find(boss => boss.LevelsData.levelId == levelId) is { } boss)
        {
            CurrentWorldId = boss.BossWorldID;
            return CurrentLevelId = LevelsConstans.BOSS_LEVEL_ID;
        }

        var level = table.Find(levelId);
        if (_worlds.Find(world => world.PossibleLevels.Contains(level)) is not { } home)
        {
            Log.Error($"NOT FOUND LEVEL ID BY LVL NAME: {levelId}");
            return CurrentLevelId = 0;
        }

        var slot = Array.IndexOf(home.Chain, level);
        if (slot < 0)
            slot = Enumerable.Range(0, World.Slots).MinBy(other => Math.Abs(home.Difficulties[other] - level!.levelDifficulty));

        home.Chain[slot] = level;
        CurrentWorldId = home.Id;
        return CurrentLevelId = slot;
    }

    public BossesLevelsData.BossLevelData? GetBossLevelDataByWorldId(string worldId) =>
        table.Bosses.Find(boss => boss.BossWorldID == worldId);

    public float GetBrokenLifesChance() => _brokenLifes.GetBrokenLifesChance(CurrentWorldId, CurrentLevelId);

    /// <summary>A world that has no boss of its own is given the first world's.</summary>
    private void AddBossByWorldId(World world)
    {
        var levelId = GetBossLevelDataByWorldId(world.Id)?.LevelsData.levelId;
        if (levelId is null)
        {
            Log.Error($"NOT FIND BOSS DATA BY WORLD ID:{world.Id}");
            levelId = LevelsConstans.WORLD_FIRST_BOSS;
        }

        world.Chain[LevelsConstans.BOSS_LEVEL_ID] = table.Find(levelId);
    }
}
