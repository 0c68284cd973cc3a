using Vorn.Levels.Chains;

namespace Vorn.Levels;

// A scene that cannot be loaded. Its fault is reported, which fails a tool's run; a player's game goes on elsewhere.
public sealed partial class LevelManager
{
    // A world's whole chain failing in a row is content broken throughout: going on along the chain would only go round.
    private const int MostFailuresInARow = World.Slots + 1;

    private int _failedInARow;

    // The scenes that failed in this row of failures and the ways taken past them, none tried twice, so the way cannot go round.
    private readonly HashSet<string> _fellBackOn = [];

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

        NoticeLine.Tell(NoticeLine.LevelNotLoadedKey);
        _fellBackOn.Add(sceneName);
        bool isChainLevel = sceneName is not (LevelsConstans.LEVEL_EMPTY or LevelsConstans.LEVEL_KEY
            or LevelsConstans.LEVEL_SEVEN_SEALS or LevelsConstans.LEVEL_TUTORIAL or LevelsConstans.LEVEL_BONUS_RIC);
        if (isChainLevel && core.GC is GameControl && ++_failedInARow <= MostFailuresInARow)
        {
            Log.Warning("[LEVELS SYSTEM] On to the next level of the chain");
            SwitchLevel();
        }
        else if (!isChainLevel && core.GC is GameControl && _fellBackOn.Add(nameof(RestartGame)))
        {
            core.GC.RestartGame();
        }
        else if (_fellBackOn.Add(LevelsConstans.LEVEL_SEVEN_SEALS))
        {
            Log.Warning("[LEVELS SYSTEM] Back to the hub");
            LoadAndEnter(LevelsConstans.LEVEL_SEVEN_SEALS, States.SEVEN_SEALS);
        }
        else if (_fellBackOn.Add(LevelsConstans.LEVEL_TUTORIAL))
        {
            Log.Warning("[LEVELS SYSTEM] Back to the tutorial");
            LoadAndEnter(LevelsConstans.LEVEL_TUTORIAL, States.TUTORIAL);
        }
        else
        {
            Log.Error("[LEVELS SYSTEM] Neither the hub nor the tutorial can be loaded: there is nothing to go on to");
        }
    }
}
