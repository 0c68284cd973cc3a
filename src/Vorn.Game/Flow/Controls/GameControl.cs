/*
 * Takes a level from its loading to its results. LoadedHandler sends a clear start through
 * StartLevel to BeginPlay, and any other load through UpdateLevelData to ResumePlay, which keeps
 * the checkpoint and the level's listeners. FinishLevel stops play, records the result and lets
 * the score call ShowResults, which picks the next state. RestartGame drops the whole run, unhooks
 * this control and loads the first level of a new game. IsLevelOver, set by each ending and
 * cleared by StartLevel, keeps late callbacks from reviving a level.
 */
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Flow.Controls;

/// <summary>The game control of the worlds' chains and their bosses. This file starts, resumes and ends levels.</summary>
public sealed partial class GameControl : BaseGameControl
{
    private LevelData Level => Core.LM.CurrentLevel;

    public override void Init()
    {
        base.Init();
        Language.OnSuccessSwitch += UpdateWorldLocalizationViewKey;
        Countdown.OnTimerFinished += Unpause;
        Player.OnGameOver += OnGameOver;
        Core.LM.OnLevelLoaded += LoadedHandler;
        RestoreLifesCounter();
        Core.UI.HideWindow(Windows.PAUSE, 0);
    }

    public override void Destroy()
    {
        base.Destroy();
        Language.OnSuccessSwitch -= UpdateWorldLocalizationViewKey;
        Countdown.OnTimerFinished -= Unpause;
        Player.OnGameOver -= OnGameOver;
        Core.LM.OnLevelLoaded -= LoadedHandler;
        Core.EventsManager.OnStartPlay = null;
        CancelResume();
    }

    public override void StartLevel()
    {
        // Drops the listeners left by the level before. UpdateLevelData does not, so those added
        // during a level hear OnStartPlay again after each return to play.
        Core.EventsManager.OnStartPlay = null;
        base.StartLevel();
        Core.LM.GetRandomFrame(BeginPlay);
    }

    public override void UpdateLevelData() => Core.LM.GetRandomFrame(ResumePlay);

    public override void FinishLevel(string worldId) => Core.HelpersManager.DeactivateHelpers();

    public override void FinishLevel()
    {
        // A second call would record the level and its score again.
        if (IsLevelOver)
            return;

        EnableTurrets(false);
        Core.StopAllCustomCoroutines();
        Player.mouseDrag.IsDragLocked = false;
        Player.mouseDrag.CanLockCursor = true;
        // Comes before the glitch calls below, because GlitchBitch sets canPause from
        // LevelStarted, which is false from here on.
        EndPlay();
        ResetImmortalProjecticleGlitch();
        GlitchBitch(false, 0);
        ImmortalGlitch(false);
        Core.HelpersManager.DeactivateHelpers();

        var level = Level;
        var isBoss = level.IsBossLevel();
        // A boss that gives a key leads to GET_KEY, and its world is not recorded as finished
        // here. Other bosses record theirs before OnWorldFinish is raised, and lead to SPLASH as
        // ordinary levels do.
        var givesKey = isBoss && WorldProgress.EndsWithKey(Core);
        var events = Core.EventsManager;
        if (isBoss)
        {
            if (!givesKey)
                WorldProgress.RecordFinished(Core);

            events.OnWorldFinish?.Invoke(Core.LR.CurrentWorldId);
        }

        Core.Saves.SavesData.Levels.AddFinishedLevel(new SaveFinishedLevelData(level.levelName, Core.LM.CurrentLevelID));
        Core.Score.LevelCompleted(() => ShowResults(givesKey ? States.GET_KEY : States.SPLASH));
        (isBoss ? events.OnBossLevelFinish : events.OnGameLevelFinish)?.Invoke(level);
    }

    public override void RestartGame()
    {
        Log.Error("GAME CONTROL RESTART GAME!");
        Core.DirectStart = null;
        IsLevelOver = true;
        LevelStarted = false;

        // From the menu the level is still alive, and nothing of it may run on into the next game.
        Core.StopAllCustomCoroutines();
        Core.HelpersManager.DeactivateHelpers();
        Core.UI.HideWindow(Windows.MENU, 0);
        TimeUtils.ResumeTime();
        ImmortalGlitch(false);

        SetGlitchKoef(0);
        // Lives are reset first, because RestoreLifesCounter looks at their number and adds one if
        // broken lives stand at exactly 1.
        Player.ResetLifes(Core.StartLifesCount);
        Hud.SetLifes(Player.Lifes, true);
        RestoreLifesCounter();
        Player.UnFrezze();
        Player.mouseDrag.IsDragLocked = false;
        Hud.SetWorldNumber("");
        Destroy();
        // Takes back the camera trigger that ImmortalGlitch(false) set above, which could
        // otherwise stay set into the next game.
        ResetAnimations();
        Core.HelpersManager.ResetHelpers();
        Core.Score.ResetScore();
        Core.GameSession = new MainGameSession(Core);
        Refs.OverlayCamera.Enabled = false;
        Core.LM.RestartGame();
        if (Core.Saves.SavesData.Worlds.FinishedWorldsAmount > 0)
            Core.LM.LoadAndEnter(LevelsConstans.LEVEL_SEVEN_SEALS, States.SEVEN_SEALS);
        else
            Core.LM.LoadAndEnter(LevelsConstans.LEVEL_TUTORIAL, States.TUTORIAL);
    }

    private void LoadedHandler(bool isClearLevelStart)
    {
        // Left set, this would make InitTurrets switch the loaded level's turrets without ever
        // calling their Init.
        _isTurretsInitialized = false;
        if (isClearLevelStart)
            StartLevel();
        else
            UpdateLevelData();
    }

    private void BeginPlay()
    {
        Core.UI.HideWindow(Windows.GAME_OVER, 0);
        Core.UI.HideWindow(Windows.MENU, 0);
        Core.LM.SetStartTimeScale();
        ShowHud();
        PlacePlayer();

        var events = Core.EventsManager;
        events.OnLevelStart?.Invoke();
        if (Core.LR.CurrentLevelId <= 0)
            events.OnWorldStart?.Invoke(Core.LR.CurrentWorldId);

        (Level.IsBossLevel() ? events.OnBossLevelStart : events.OnGameLevelStart)?.Invoke(Level);
        Core.HelpersManager.ActivateHelpers();
        Core.Score.LevelStarted();
        RevealLevel();
        InitTurrets();
        // Without a direct start LevelStarted is still false when this method ends, and the pause
        // key does nothing until it is set.
        if (Core.isDirectStart)
        {
            Core.SM.SwitchState(States.GAME);
            canPause = LevelStarted = true;
        }
    }

    // Whichever of the intermission and the episode card covers the level may open now.
    private void RevealLevel()
    {
        Core.UI.GetWindow<SplashView>(Windows.SPLASH)!.framesAnim.SetBool(IS_LEVEL_LOADED_HASH_UPPER, true);
        EpisodeCard.Open(Core);
        Core.LM.MuteSounds(false);
        Core.UI.HideWindow(Windows.TUTORIAL, 0);
    }

    private void ResumePlay()
    {
        if (IsLevelOver)
            return;

        Player.ResetPlayer(true);
        Refs.CameraAnimator.ResetTrigger(IMMORTAL_MEDIUM_HASH_UPPER);
        Refs.CameraAnimator.ResetTrigger(DEATH_UNTRIGGERED_HASH_UPPER);
        Player.Unvisible();
        Core.LM.UpdateLevel();
        ResetGlitchAmount(0);
        ShowHud();
        Hud.AnimateLives();
        Refs.CameraSource.Clip = null;
        Core.SM.SwitchState(States.GAME);
        if (!_isTurretsInitialized)
            InitTurrets();

        // The routine sets LevelStarted and canPause, after the broken lives popup if one is due,
        // so the pause key stays off while that is up.
        Core.StartRoutine(ReturnToPlay());
    }

    private void ShowResults(States next)
    {
        Core.UI.HideWindow(Windows.GAME, 0);
        Core.LM.DisableSoundsGO();
        Core.LM.MuteSounds(true);
        Core.SM.SwitchState(next);
    }

    private void ShowHud()
    {
        Core.UI.ShowWindow(Windows.GAME);
        UpdateWorldLocalizationViewKey();
        ChangeLifesView();
    }

    /// <summary>
    /// Level ids count from 0 and are shown from 1: id 2 in a world whose name reads Roof gives
    /// Roof-3.
    /// </summary>
    private void UpdateWorldLocalizationViewKey() =>
        Hud.SetWorldNumber($"{Language.Get($"UI_{Core.LR.CurrentWorldId}")}-{Core.LR.CurrentLevelId + 1}");
}
