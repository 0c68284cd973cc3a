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
            if (!PlacesCameraLast)
                PlaceCamera(core.refs.GeneralCamera);
            core.ReplaceControl(new TControl());
            Prepare(core);
            LoadSettings(core.LM);
            core.GC.Init();
            if (PlacesCameraLast)
                PlaceCamera(core.refs.GeneralCamera);
        }

        core.refs.ResetFadeAndShake();
        core.UI.ShowWindow(hud);
    }

    public void Disable() => Core.Instance.UI.HideWindow(hud, 0);

    public void Update() => Core.Instance.GC.Update();

    /// <summary>Whether the general camera is put in its place once the control has started, rather than before.</summary>
    protected virtual bool PlacesCameraLast => false;

    protected virtual void Prepare(Core core)
    {
    }

    /// <summary>The ordinary view, which a level's own camera may change as its settings are read.</summary>
    private static void PlaceCamera(Camera camera)
    {
        camera.Transform.LocalPosition = new Vector3(0, 0, -40);
        camera.OrthographicSize = Core.DefaultCameraSize;
    }

    protected virtual void LogInit() => Log.Warning($">>>>>>>InitGC!!! :{GetType().Name}");

    /// <summary>The tutorial and the runner read theirs as the tutorial does; the hub has its own.</summary>
    protected virtual void LoadSettings(LevelManager levels) => levels.LoadTutorialSettings();
}
