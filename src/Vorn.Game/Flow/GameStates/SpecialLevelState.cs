namespace Vorn.Flow.GameStates;

/// <summary>A level with a game control of its own. Coming back from a death keeps the control.</summary>
public abstract class SpecialLevelState<TControl>(Windows hud) : IState where TControl : SpecialControl, new()
{
    public void Enable()
    {
        var core = Core.Instance;
        if (core.GC is not TControl)
        {
            Log.Warning($">>>>>>>InitGC!!! :{GetType().Name}");
            core.ReplaceControl(new TControl());
            Prepare(core);
            core.LM.LoadSpecialLevelSettings();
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
}
