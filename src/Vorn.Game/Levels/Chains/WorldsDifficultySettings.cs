namespace Vorn.Levels.Chains;

/// <summary>The difficulty that each slot of a world's chain aims for.</summary>
public sealed class WorldsDifficultySettings : Asset
{
    public const string DefaultWorld = "DEFAULT";

    /// <summary>As a target of the first world: the slot takes a level from Hell.</summary>
    public const int HellLevel = -1;

    public List<LevelDifficulty> LevelDifficulties = [];

    public static WorldsDifficultySettings Load() =>
        ResourcesManager.Instance.Get<WorldsDifficultySettings>("Settings/WorldsDifficultySettings");

    public int[] GetDifficulties(string worldId) => (Entry(worldId) ?? Entry(DefaultWorld))?.Orders ?? [];

    public override void Check(ContentCheck check)
    {
        if (Entry(DefaultWorld) is null)
            check.Report($"There is no {DefaultWorld} entry.");

        foreach (var entry in LevelDifficulties.Where(entry => entry.Orders.Length != World.Slots))
            check.Report($"{entry.WorldName} needs a difficulty for each of its {World.Slots} slots.");
    }

    private LevelDifficulty? Entry(string worldId) => LevelDifficulties.Find(entry => entry.WorldName == worldId);

    public sealed class LevelDifficulty
    {
        public string WorldName = "";
        public int[] Orders = [];
    }
}
