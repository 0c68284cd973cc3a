namespace Vorn.Levels.Chains;

/// <summary>The factor on the chance that lives break, by world and slot. The last factor also serves every later slot.</summary>
public sealed class WorldsBrokenLifesChanceSettings : Asset
{
    public List<WorldBrokenLifesChance> BrokenLifesChances = [];

    public float GetBrokenLifesChance(string currentWorldId, int levelId)
    {
        var chances = (Entry(currentWorldId) ?? Entry(WorldsDifficultySettings.DefaultWorld))?.LevelsChances ?? [0];
        return chances[Math.Clamp(levelId, 0, chances.Length - 1)];
    }

    public override void Check(ContentCheck check)
    {
        foreach (var entry in BrokenLifesChances.Where(entry => entry.LevelsChances.Length == 0))
            check.Report($"{entry.WorldName} has no chances.");
    }

    private WorldBrokenLifesChance? Entry(string worldId) => BrokenLifesChances.Find(entry => entry.WorldName == worldId);

    public sealed class WorldBrokenLifesChance
    {
        public string WorldName = "";
        public float[] LevelsChances = [];
    }
}
