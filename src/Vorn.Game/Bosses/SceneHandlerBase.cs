using Vorn.Helpers.Icarus;

namespace Vorn.Bosses;

/// <summary>The script of a boss level, which it takes through numbered steps. Named by the scene's level settings.</summary>
public abstract partial class SceneHandlerBase : Component
{
    /// <summary>The step that the level starts at, and later the one it is in.</summary>
    public int selectedStep;

    public BossBase? bossBase;

    /// <summary>The boss's bars, which the strike of Icarus hides.</summary>
    public CanvasGroup? HealthCanvasGroup;

    private bool _won;

    public bool InBossBattleState { get; set; }

    /// <summary>Routines that end with the scene.</summary>
    public RoutineGroup Routines { get; } = new();

    protected static Core core => Core.Instance;

    /// <summary>Called once the scene is loaded; must call <see cref="InternalInit"/>.</summary>
    public abstract void Init();

    public virtual void InitStep(int step) { }

    public virtual void StartAttack() { }

    public virtual void FinishAttack() { }

    /// <summary>The cat caught a pow pick-up.</summary>
    public virtual void PickUpAttackTrigger() { }

    public void SwitchLevelStep(int levelStep)
    {
        if (core.PlayerController.IsFrezze())
            core.PlayerController.UnFrezze();

        selectedStep = levelStep;
        core.LM.LevelStep = levelStep;
        core.GC.UpdateLevelStep();
        InitStep(selectedStep);
    }

    /// <summary>Switches the helpers that drop clocks and hearts.</summary>
    public void SetActiveBonusses(bool newActive)
    {
        foreach (var id in (HelpersManager.HelpersIds[])[HelpersManager.HelpersIds.Rarivovura, HelpersManager.HelpersIds.Princess])
        {
            var helper = core.HelpersManager?.GetHelper((int)id);
            if (newActive)
                helper?.Activate();
            else
                helper?.Deactivate();
        }
    }

    public void FreezeLvl() => core.GC.LevelStarted = false;

    public void UnFreezeLvl() => core.GC.LevelStarted = true;

    /// <summary>Ends the level in victory, once. The helper is unlocked first, so that the save holds it.</summary>
    public void WinLevel(HelpersManager.HelpersIds unlocks = HelpersManager.HelpersIds.NONE)
    {
        if (_won)
            return;

        _won = true;
        if (unlocks != HelpersManager.HelpersIds.NONE)
            core.Saves.SavesData.Helpers.UnlockHelper(unlocks);
        core.GC.FinishLevel();
    }

    /// <param name="OnSceneLoadedHandler">Runs when the player first sees the level.</param>
    protected void InternalInit(Action? OnSceneLoadedHandler)
    {
        if (core.LM.CurrentLevel.IsBossLevel() && IcarHelper.Registered is { } icarus
            && !core.LM.IsLoadedSceneReadyForActivate(icarus.IcarSceneName))
            core.LM.LoadLevelAsync(icarus.IcarSceneName, LoadMode.Additive);

        SyncCameras();
        if (OnSceneLoadedHandler is not null)
            WhenShown(OnSceneLoadedHandler);
    }

    protected override void OnDestroy() => Routines.StopAll();

    private static void WhenShown(Action action)
    {
        var splash = core.UI.GetWindow<SplashView>(Windows.SPLASH)!;
        var card = core.UI.GetWindow<TutorialFinishView>(Windows.TUTORIAL_FINISH)!;
        if (!core.isDirectStart && splash.IsVisible())
            splash.OnFramesShowLevel += action;
        else if (!core.isDirectStart && card.IsVisible())
            card.OnFramesShowLevel += action;
        else
            action();
    }
}
