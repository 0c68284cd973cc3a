namespace Vorn.Flow.GameStates;

/// <summary>Ordinary play. Entered from the tutorial or the hub, it starts the current world at its first level.</summary>
public sealed class GameState : IState
{
    public void Enable()
    {
        var core = Core.Instance;
        if (core.GC is not GameControl)
        {
            core.ReplaceControl(new GameControl());
            core.GC.Init();
            core.LM.RestartGame();
            core.LM.SwitchLevel();
            AnalyticsManager.Instance.StartEpisode();
        }

        core.UI.ShowWindow(Windows.GAME);
    }

    public void Disable() => Core.Instance.UI.HideWindow(Windows.GAME, 0);

    public void Update() => Core.Instance.GC.Update();
}
