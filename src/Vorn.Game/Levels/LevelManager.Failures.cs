namespace Vorn.Levels;

// A scene that cannot be loaded. Its fault is reported, which fails a tool's run; a player's game goes on elsewhere.
public sealed partial class LevelManager
{
    // Past this many failed loads in a row the content is broken throughout, and going on would only go round.
    private const int MostFailuresInARow = 3;

    private int _failedInARow;

    /// <summary>
    /// Puts the blank scene in behind a cover, and calls back. Without it the old scene stays behind the cover until the next
    /// one replaces it, and the way goes on all the same.
    /// </summary>
    public void LoadBlank(Action onCovered) =>
        LoadLevelAsync(LevelsConstans.LEVEL_EMPTY, LoadMode.Single, onCovered, goOnWithout: onCovered);

    private void GoOnPast(string sceneName, LoadMode mode, Action? goOnWithout)
    {
        var core = Core.Instance;
        Log.Error($"[LEVELS SYSTEM] The scene {sceneName} could not be loaded");
        if (mode == LoadMode.Additive)
            return;

        if (goOnWithout is not null)
        {
            NoticeLine.Tell(NoticeLine.WayNotLoadedKey);
            Log.Warning("[LEVELS SYSTEM] On without it");
            goOnWithout();
            return;
        }

        if (++_failedInARow > MostFailuresInARow)
            return;

        NoticeLine.Tell(NoticeLine.LevelNotLoadedKey);
        bool isChainLevel = sceneName is not (LevelsConstans.LEVEL_EMPTY or LevelsConstans.LEVEL_KEY
            or LevelsConstans.LEVEL_SEVEN_SEALS or LevelsConstans.LEVEL_TUTORIAL or LevelsConstans.LEVEL_BONUS_RIC);
        if (isChainLevel && core.GC is GameControl)
        {
            Log.Warning("[LEVELS SYSTEM] On to the next level of the chain");
            SwitchLevel();
        }
        else if (core.GC is GameControl)
        {
            core.GC.RestartGame();
        }
        else
        {
            Log.Warning("[LEVELS SYSTEM] Back to the hub");
            LoadAndEnter(LevelsConstans.LEVEL_SEVEN_SEALS, States.SEVEN_SEALS);
        }
    }
}
