namespace Vorn.Levels;

// Loading scenes. Every load finishes on a later frame.
public sealed partial class LevelManager
{
    private readonly Dictionary<string, SceneLoad> _deactivatedLoadedLevels = [];
    private string _loadedLevelName = "";

    /// <summary>A level's scene is in: true from the chain, false when it was loaded again after a death.</summary>
    public event Action<bool>? OnLevelLoaded;

    /// <summary>The blank scene, the key scene or the hub is in.</summary>
    public event Action? OnEmptyLoaded;

    /// <summary>Loads the next level of the chain.</summary>
    public void SwitchLevel()
    {
        var chains = Core.Instance.LR;
        var levelId = chains.GetLevel(CurrentLevelID + 1);
        CurrentLevelID = chains.CurrentLevelId;
        LoadLevel(levelId);
        if (TimeUtils.InSlowTime())
            TimeUtils.ResumeTime();
    }

    public void LoadLevel(string lvl_id)
    {
        Core.Instance.Saves.SaveUserProgress();
        Core.Instance.ResetGameCameraDefaults();
        Action loaded = () => OnLoaded(lvl_id);
        LoadLevelAsync(lvl_id, LoadMode.Single, loaded, goOnWithout: lvl_id == LevelsConstans.LEVEL_EMPTY ? loaded : null);
    }

    /// <summary>Loads the blank scene or the key scene and calls back once. The current level stays what it was.</summary>
    public void LoadInterlude(string sceneName, Action onLoaded)
    {
        OnEmptyLoaded += Loaded;
        LoadLevel(sceneName);

        void Loaded()
        {
            OnEmptyLoaded -= Loaded;
            onLoaded();
        }
    }

    /// <summary>Loads the current level's scene again, after a death.</summary>
    public void ReloadLevel() => LoadLevelAsync(_loadedLevelName, LoadMode.Single, () =>
    {
        LevelStep = 0;
        OnLevelLoaded?.Invoke(false);
    });

    /// <summary>Loads the tutorial, the hub or the runner, lets its objects start, and then enters its state.</summary>
    public void LoadAndEnter(string sceneName, States state, Action? onEntered = null) =>
        LoadLevelAsync(sceneName, LoadMode.Single, () => StartRoutine(EnterAtEndOfFrame(state, onEntered)));

    /// <param name="goOnWithout">Where the way goes on when the scene cannot be loaded; by default, to the next level or the hub.</param>
    public void LoadLevelAsync(string sceneName, LoadMode mode, Action? onComplete = null, Action? goOnWithout = null)
    {
        var load = Stage.Load(sceneName, mode);
        load.Completed += () =>
        {
            Log.Warning($"[LEVELS SYSTEM] Async Load scene complete:{sceneName}");
            _failedInARow = 0;
            _fellBackOn.Clear();
            onComplete?.Invoke();
        };
        load.Failed += () => GoOnPast(sceneName, mode, goOnWithout);
    }

    public void UnloadLevelAsync(string sceneName, Action? onComplete = null) =>
        Stage.Unload(sceneName).Completed += () =>
        {
            Log.Warning($"[LEVELS SYSTEM] Async Unload scene complete:{sceneName}");
            onComplete?.Invoke();
        };

    /// <summary>Loads a scene that waits to be let in by <see cref="ActivateLoadedScene"/>; calls back at once.</summary>
    public void LoadDeactivatedLevelAsync(string sceneName, LoadMode mode, Action? onComplete = null)
    {
        if (!_deactivatedLoadedLevels.ContainsKey(sceneName))
        {
            var load = Stage.Load(sceneName, mode, hold: true);
            load.Completed += () => Log.Warning($"[LEVELS SYSTEM] Async Load scene complete:{sceneName}");
            _deactivatedLoadedLevels[sceneName] = load;
        }

        onComplete?.Invoke();
    }

    public bool IsLoadedSceneReadyForActivate(string sceneName) => _deactivatedLoadedLevels.ContainsKey(sceneName);

    /// <summary>Lets a held scene in. Any other scene is left as it is.</summary>
    public void ActivateLoadedScene(string sceneName)
    {
        if (_deactivatedLoadedLevels.Remove(sceneName, out var load))
            load.Release();
    }

    public void UnLoadDeactivatedLevelAsync(string sceneName)
    {
        if (Stage.IsLoaded(sceneName))
            UnloadLevelAsync(sceneName);
    }

    public void RestartGame()
    {
        CurrentLevelID = -1;
        _loadedLevelName = "";
    }

    private static IEnumerator<WaitFor> EnterAtEndOfFrame(States state, Action? onEntered)
    {
        yield return WaitFor.EndOfFrame;
        Core.Instance.SM.SwitchState(state);
        onEntered?.Invoke();
    }

    private void OnLoaded(string lvl_id)
    {
        if (lvl_id is LevelsConstans.LEVEL_EMPTY or LevelsConstans.LEVEL_KEY or LevelsConstans.LEVEL_SEVEN_SEALS
            && OnEmptyLoaded is not null)
        {
            OnEmptyLoaded();
            return;
        }

        _loadedLevelName = lvl_id;
        OnLevelLoaded?.Invoke(true);
        AnalyticsManager.Instance.StartLevelEvent();
    }
}
