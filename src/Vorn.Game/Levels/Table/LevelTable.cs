namespace Vorn.Levels.Table;

/// <summary>Every level of the game by id, and the worlds that a run goes through.</summary>
public sealed class LevelTable
{
    private readonly OrderedDictionary<string, LevelData> _levels = [];

    public List<string> WorldsIds { get; } = [];

    public List<BossesLevelsData.BossLevelData> Bosses { get; } = [];

    public List<string> Errors { get; } = [];

    /// <summary>The levels that have a row, in row order.</summary>
    public IEnumerable<LevelData> OrdinaryLevels => _levels.Values.Except(Bosses.Select(boss => boss.LevelsData));

    public static LevelTable Load(string csvData)
    {
        var table = CSVReader.Read(csvData);
        foreach (var boss in ResourcesManager.Instance.Get<BossesLevelsData>("Settings/BossesLevelsData").BossesDatas)
            table.AddBoss(boss);

        return table;
    }

    public LevelData? Find(string levelId) => _levels.GetValueOrDefault(levelId);

    public List<LevelData> LevelsOf(string worldId) => [.. OrdinaryLevels.Where(level => level.worldsList.Contains(worldId))];

    public bool HasBossScene(string worldId) =>
        Bosses.Any(boss => boss.BossWorldID == worldId && Stage.HasScene(boss.LevelsData.levelId));

    /// <summary>Whether a world has levels and a boss, and so deserves a portal.</summary>
    public bool IsWorldPlayable(string worldId) => LevelsOf(worldId).Count > 0 && HasBossScene(worldId);

    public void Add(LevelData level)
    {
        if (!_levels.TryAdd(level.levelId, level))
            Errors.Add($"The level table has {level.levelId} twice.");
    }

    public void AddBoss(BossesLevelsData.BossLevelData boss)
    {
        Add(boss.LevelsData);
        Bosses.Add(boss);
    }
}
