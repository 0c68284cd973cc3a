namespace Vorn.Tools.Runs;

/// <summary>The scenes that there are to play.</summary>
internal static class Playable
{
    /// <summary>The ordinary levels in the table's order, of one world or of all.</summary>
    public static List<string> Levels(string? world = null)
    {
        using var game = new HeadlessGame().Begin();
        game.Until(() => Core.Existing?.LevelTable is not null);
        var table = Core.Instance.LevelTable;
        return [.. (world is null ? table.OrdinaryLevels : table.LevelsOf(world)).Select(level => level.levelId)];
    }

    public static List<string> Bosses()
    {
        using var game = new HeadlessGame();
        return [.. game.Runtime.Library.SceneNames.Where(IsBoss).Order(StringComparer.Ordinal)];
    }

    public static bool IsBoss(string scene) => scene.EndsWith("-BOSS", StringComparison.Ordinal);
}
