/*
 * Gathers every disagreement as a line of text and reports them through the content check. Run
 * loads the difficulty settings and hands them to the public FaultsOf, which joins the errors met
 * while the table was filled with the faults of each ordinary level and of each world. Boss levels
 * are not examined themselves, though an exclusion may name one, since Find knows them too.
 */
namespace Vorn.Levels.Table;

/// <summary>The rules that keep the level table and the scenes in agreement.</summary>
public static class LevelTableCheck
{
    public static void Run(ContentCheck check, LevelTable table)
    {
        foreach (var fault in FaultsOf(table, WorldsDifficultySettings.Load()))
            check.Report(fault);
    }

    public static List<string> FaultsOf(LevelTable table, WorldsDifficultySettings difficulties) =>
    [
        .. table.Errors,
        .. table.OrdinaryLevels.SelectMany(level => FaultsOf(level, table)),
        .. table.WorldsIds.SelectMany(world => FaultsOf(world, table.LevelsOf(world), difficulties.GetDifficulties(world))),
    ];

    // A chain could borrow what it lacks, but the level would come in another world's colours.
    private static IEnumerable<string> FaultsOf(string world, List<LevelData> levels, int[] targets)
    {
        var ownTargets = targets.Where(target => target != WorldsDifficultySettings.HellLevel);
        // Targets of 1, 1 and 2 ask for two levels of difficulty 1 and one of difficulty 2. A
        // world without any levels is passed over.
        foreach (var (difficulty, slots) in ownTargets.CountBy(target => target))
        {
            var own = levels.Count(level => level.levelDifficulty == difficulty);
            if (levels.Count > 0 && own < slots)
                yield return $"{world} cannot fill its chain: it has {own} of {slots} levels of difficulty {difficulty}.";
        }
    }

    private static IEnumerable<string> FaultsOf(LevelData level, LevelTable table)
    {
        if (!Stage.HasScene(level.levelId))
            yield return $"The level table has a row for {level.levelId}, but there is no such scene.";
        if (level.worldsList.Count == 0)
            yield return $"The level table puts {level.levelId} in no world.";
        if (level.except_level.Length > 0 && table.Find(level.except_level) is null)
            yield return $"The level table has {level.levelId} exclude {level.except_level}, which has no row.";
    }
}
