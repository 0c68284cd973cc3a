namespace Vorn.Flow.Session;

/// <summary>When and how a world counts as finished.</summary>
internal static class WorldProgress
{
    /// <summary>The first and the last world end with their boss; the others with the key scene after it.</summary>
    public static bool EndsWithKey(Core core) =>
        core.LR.CurrentWorldId is not (LevelsConstans.WORLD_FIRST or LevelsConstans.WORLD_HELL) && IsInRun(core);

    public static void RecordFinished(Core core)
    {
        if (!IsInRun(core))
            return;

        var world = core.LR.CurrentWorldId;
        var session = core.GameSession.Data.WorldsSessionData;
        core.Saves.SavesData.Worlds.AddFinishedWorld(world);
        session.WorldFinished(world);
        session.LastFinishedBoss = core.LR.GetBossLevelDataByWorldId(world)?.BossID ?? "";
    }

    // A boss-only world, reached by a direct start, must not count towards opening Hell.
    private static bool IsInRun(Core core) => core.LevelTable.WorldsIds.Contains(core.LR.CurrentWorldId);
}
