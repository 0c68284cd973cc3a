/*
 * Remembers which worlds a run has finished and which came last.
 */
namespace Vorn.Flow.Session;

public sealed class WorldsSessionData
{
    /// <summary>The worlds finished in this run, in order, each once.</summary>
    public List<string> FinishedWorlds { get; } = [];

    public string LastFinishedBoss { get; set; } = "";

    public void WorldFinished(string worldID)
    {
        // A repeat keeps its first place: after A, B, A the last finished world is still B.
        if (!FinishedWorlds.Contains(worldID))
            FinishedWorlds.Add(worldID);
    }

    /// <summary>
    /// With no world finished, a direct start counts as having finished the first.
    /// </summary>
    public string GetLastFinishedWorld() =>
        FinishedWorlds.LastOrDefault() ?? (Core.Instance.isDirectStart ? LevelsConstans.WORLD_FIRST : "");
}
