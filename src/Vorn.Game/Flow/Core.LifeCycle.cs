namespace Vorn.Flow;

// Start-up, the frame, focus and quitting.
public sealed partial class Core
{
    private bool _isReady;
    private bool _isMutedByFocus;

    public bool appHasFocus { get; private set; } = true;

    /// <summary>Set while the level that the game was started in is played. The levels after it are entered as in any run.</summary>
    public DirectStart? DirectStart { get; internal set; }

    public bool isDirectStart => DirectStart is { AsRun: false };

    public States GetStartState() =>
        Stage.ActiveScene.Name == LevelsConstans.LEVEL_SEVEN_SEALS ? States.SEVEN_SEALS : States.TUTORIAL;

    protected override void Wake()
    {
        FanArt.Initialize(this);
        GameSettings = ResourcesManager.Instance.Get<GameSettings>(GameSettings.Path);
        GameSession = new MainGameSession(this);
        Vibration.Initialize();
        DialoguesManager = new DialoguesManager(UI.DialoguePanel);
        InputManager = new InputManager();
        ColorCorrection = new ColorCorrectionManager(refs.Grayscale.material);
        refs.ResetFadeAndShake();
        refs.Grayscale.ResetSlowModeEffect();
        StartRoutine(LoadLevelTable(OnLevelsDataLoadingComplete));
        _pl.ResetLifes(StartLifesCount);
    }

    protected override void Update()
    {
        if (_isReady)
        {
            if (Settings.CheckForHotKey())
            {
                UI.GetWindow<AjustView>(Windows.AJUST)!.clickCount++;
                UI.JustShowAjust();
            }

            Settings.SaveWhenDue();
            SM.Update();
        }

        InputManager.Update();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        appHasFocus = hasFocus;
        if (hasFocus)
            Mouse.Visible = false;

        if (HasControl)
            SwitchFocus();
        else
            Wait(0.01f, SwitchFocus, ignorePause: true);
    }

    protected override void OnQuit()
    {
        Saves.SaveUserProgress();
        AnalyticsManager.Instance.FinishSessionEvent();
    }

    private void OnLevelsDataLoadingComplete()
    {
        Settings = new SettingsManager();
        UI.Init();
        SM = new StatesManager();
        LR = new LevelRandomizator(LevelTable);
        _isReady = true;
        if (DirectStart is null)
            SM.SwitchState(GetStartState());
        else
            DirectStart.Enter(this);

        pool.Init();
        HelpersManager = new HelpersManager();
        Social.Achievements.ForceInitialize();
    }

    private void SwitchFocus()
    {
        if (_gc is { IsPaused: false, canPause: true })
        {
            if (appHasFocus)
                _gc.InputPauseLevel(true);
            else
                MuteByFocus(true);
        }

        if (!appHasFocus)
            return;

        // Play went on meanwhile. If it has come to a death or a talk there is no menu, whose closing would bring the sound back.
        if (_isMutedByFocus && _gc is { IsPaused: false })
            MuteByFocus(false);
        _isMutedByFocus = false;

        // Init allows dragging and locks the pointer as it last was, but a pause must keep the cat still.
        _pl.mouseDrag.Init(_pl.Position.Z);
        if (_gc is { IsPaused: true })
            _pl.mouseDrag.canDrag = false;
    }

    private void MuteByFocus(bool mute)
    {
        _isMutedByFocus = mute;
        GC.PauseSound(mute);
        LM.MuteSounds(mute);
    }
}
