namespace Vorn.Flow.Controls;

// The pause keys, and what a pause holds. It leaves the time scale alone.
public abstract partial class BaseGameControl
{
    private float _pauseStart;
    private float _pausedTime;
    private int _resumedFrame = -1;

    public bool IsPaused { get; private set; }

    // The click that ends a pause is still down for whatever reads the pointer after the control in the same frame.
    public bool PausedThisFrame => IsPaused || _resumedFrame == Time.Frame;

    public float GameTimeSeconds => Time.Now - _pausedTime;

    /// <summary>Whether the pause key would open the menu rather than close it.</summary>
    protected virtual bool TogglePauses => !IsPaused;

    public virtual void Update()
    {
        if (IsPauseKeyPressed())
            TooglePause();
    }

    protected static bool IsPauseKeyPressed() =>
        Keyboard.Pressed(Key.Escape) || Keyboard.Pressed(Key.Pause) || Keyboard.Pressed(Key.P);

    public void TooglePause()
    {
        if (!canPause || !LevelStarted)
            return;

        var menu = Core.UI.GetWindow<MenuView>(Windows.MENU)!;
        if (menu.isPopUp)
            menu.HidePopupWithClick();
        else
            InputPauseLevel(TogglePauses);
    }

    public abstract void InputPauseLevel(bool inputPause);

    /// <summary>The sources that a pause holds.</summary>
    protected virtual AudioSource[] PausedSources => [Refs.CameraSource, Refs.GlitchSource, Refs.SfxSource];

    /// <summary>
    /// Holds the control's sources, and lets them go on again. A source left held would keep a clip that it was playing
    /// silent until someone stopped it, and every sound played on it since with it.
    /// </summary>
    public void PauseSound(bool pause)
    {
        foreach (var source in PausedSources)
        {
            if (pause)
                source.Pause();
            else
                source.UnPause();
        }
    }

    /// <summary>Trades the HUD for the menu, or back, and pauses or resumes at once.</summary>
    protected void SwitchMenu(bool open, Windows hud)
    {
        Core.UI.HideWindow(open ? hud : Windows.MENU, 0);
        Core.UI.ShowWindow(open ? Windows.MENU : hud);
        PauseGame(open);
        Refs.OverlayCamera.Enabled = open;
    }

    /// <summary>Closes the menu and resumes at once.</summary>
    protected virtual void LeaveMenu()
    {
        Core.UI.HideWindow(Windows.MENU, 0);
        PauseGame(false);
        Refs.OverlayCamera.Enabled = false;
    }

    protected virtual void PauseGame(bool pause)
    {
        Core.LM.MuteSounds(pause);
        PauseSound(pause);
        if (pause && !IsPaused)
            _pauseStart = Time.Now;
        else if (!pause && IsPaused)
        {
            _pausedTime += Time.Now - _pauseStart;
            _resumedFrame = Time.Frame;
        }

        if (pause)
            Core.LM.PauseLevel();
        else
            Core.LM.UnpauseLevel();

        IsPaused = pause;
        Player.mouseDrag.canDrag = !pause;
        Player.SetHalfAlpha(false);
        Core.PauseCoroutines(pause);
    }
}
