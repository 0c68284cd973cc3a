namespace Vorn.Levels.Table;

/// <summary>The boss levels, which have no rows in the level table.</summary>
public sealed class BossesLevelsData : Asset
{
    public List<BossLevelData> BossesDatas = [];

    public sealed class BossLevelData
    {
        public string BossID = "";
        public string BossWorldID = "";
        public LevelData LevelsData = new();
    }
}
