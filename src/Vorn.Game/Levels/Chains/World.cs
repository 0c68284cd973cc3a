namespace Vorn.Levels.Chains;

/// <summary>One world's chain for one run: nine ordinary levels, then the boss.</summary>
public sealed class World(string id, int[] difArr, List<LevelData> possibleLevels)
{
    public const int Slots = LevelsConstans.MAX_GAME_LEVEL_ID + 1;

    public string Id => id;

    /// <summary>The difficulty that each ordinary slot aims for.</summary>
    public IReadOnlyList<int> Difficulties => difArr;

    public IReadOnlyList<LevelData> PossibleLevels => possibleLevels;

    /// <summary>The levels by slot. A slot that nothing could fill stays empty.</summary>
    public LevelData?[] Chain { get; } = new LevelData?[Slots + 1];

    /// <summary>The first slot from this one on that holds a level, or -1.</summary>
    public int NextFilledSlot(int slot) => slot < Chain.Length ? Array.FindIndex(Chain, slot, level => level is not null) : -1;
}
