namespace Vorn.Flow.GameStates;

/// <summary>The key scene after the boss of a key world. The world counts as finished when it ends.</summary>
public sealed class GetKeyState : IState
{
    public void Enable()
    {
        var core = Core.Instance;
        core.UI.HideWindow(Windows.GAME, 0);
        core.GC.canPause = false;
        Log.Info($"LEVEL ID: {core.LM.CurrentLevelID}");
        core.LM.LoadInterlude(LevelsConstans.LEVEL_KEY, () =>
        {
            core.LM.LoadLevelSettings();
            var handler = Stage.Find<KeyLevelHandler>() ?? throw new InvalidOperationException("The key scene has no handler.");
            handler.Init(core.LR.CurrentWorldId, () => OnKeyTaken(core));
        });
    }

    public void Disable()
    {
    }

    private static void OnKeyTaken(Core core)
    {
        if (core.LM.CurrentLevel.IsBossLevel())
            WorldProgress.RecordFinished(core);

        core.GC.canPause = true;
        core.SM.SwitchState(States.SPLASH);
    }
}
