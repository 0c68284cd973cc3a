namespace Vorn.Flow.GameStates;

/// <summary>A level with a game control of its own. Coming back from a death keeps the control.</summary>
public abstract class SpecialLevelState<TControl>(Windows hud) : IState where TControl : SpecialControl, new()
{
    public void Enable()
    {
        var core = Core.Instance;
        if (core.GC is not TControl)
        {
            LogInit();
            core.ReplaceControl(new TControl());
            Prepare(core);
            LoadSettings(core.LM);
            core.GC.Init();
        }

        core.refs.ResetFadeAndShake();
        core.UI.ShowWindow(hud);
    }

    public void Disable() => Core.Instance.UI.HideWindow(hud, 0);

    public void Update() => Core.Instance.GC.Update();

    protected virtual void Prepare(Core core)
    {
    }

    protected virtual void LogInit() => Log.Warning($">>>>>>>InitGC!!! :{GetType().Name}");

    /// <summary>The tutorial and the runner read theirs as the tutorial does; the hub has its own.</summary>
    protected virtual void LoadSettings(LevelManager levels) => levels.LoadTutorialSettings();
}
