namespace Vorn.Levels.Table;

/// <summary>The rules that keep the level table and the scenes in agreement.</summary>
internal static class LevelTableCheck
{
    public static void Run(ContentCheck check, LevelTable table)
    {
        foreach (var fault in table.Errors.Concat(table.OrdinaryLevels.SelectMany(level => FaultsOf(level, table))))
            check.Report(fault);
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
