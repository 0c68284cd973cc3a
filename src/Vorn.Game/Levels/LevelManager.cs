namespace Vorn.Levels;

/// <summary>The level being played: its record, its place in the chain, its step and its pace.</summary>
public sealed partial class LevelManager : Component
{
    public float collisionDelayStart = 0.45f;
    public float collisionDalayMax = 0.75f;
    public float collisionDelayIncrement = 0.025f;

    private SceneObject? _soundsGO;
    private Action? _completeGetFrame;
    private int _framesCount;
    private bool _fwd;
    private float _timeScale;

    public LevelData CurrentLevel { get; private set; } = new();

    /// <summary>The chain slot; -1 before a world's first level.</summary>
    public int CurrentLevelID { get; set; } = -1;

    public int LevelStep { get; set; }

    /// <summary>The seconds of deadly contact that the cat survives.</summary>
    public float CollisionTimer { get; private set; }

    public SceneHandlerBase? sceneHandler { get; private set; }

    public LevelSondsController? soundsController { get; private set; }

    /// <summary>Reads the loaded scene's settings, unless they have been read before.</summary>
    public void LoadLevelSettings() =>
        ReadSettings(Core.Instance.LevelTable.Find(_loadedLevelName) ?? new LevelData { levelId = "EMPTY LEVEL!!!" });

    /// <summary>The same for the tutorial and the runner, which have no record in the table.</summary>
    public void LoadTutorialSettings()
    {
        Log.Warning("-------------------- LoadTutorialSettings");
        LoadLevelSettings();
        Log.Warning("Cur Level Name:" + CurrentLevel.levelId);
        BlankWhenNotInTable();
    }

    /// <summary>The same for the hub.</summary>
    public void LoadSevenSealsSettings()
    {
        Log.Warning("-------------------- LoadSevenSealsSettings");
        LoadLevelSettings();
        BlankWhenNotInTable();
    }

    /// <summary>Reads the settings and runs an ordinary level a few seconds forward, so that no two starts look alike.</summary>
    /// <remarks>A call while a run forward is under way hands that run its completion in place of the last one.</remarks>
    public void GetRandomFrame(Action complete)
    {
        LoadLevelSettings();
        _completeGetFrame = complete;
        if (CurrentLevel.DeathMecanics(LevelStep) == LevelDeathMecanics.LevelRestart || Core.Instance.isDirectStart)
        {
            CompleteGetFrame();
        }
        else if (_fwd)
        {
        }
        else if (CurrentLevel.levelId.Contains("BOSS") || CurrentLevel.levelId.Contains("000"))
        {
            CompleteGetFrame();
        }
        else
        {
            _framesCount = Chance.Range(0, 10) * 60 + 1;
            _timeScale = Time.Scale;
            Time.Scale = 100;
            _fwd = true;
        }
    }

    public void SetStartTimeScale()
    {
        CollisionTimer = collisionDelayStart;
        Time.Scale = CurrentLevel.StartTimescaleDelay;
    }

    /// <summary>After a death: walls forgive a little longer, and the level runs a little slower.</summary>
    public void UpdateLevel()
    {
        CollisionTimer = MathF.Min(CollisionTimer + collisionDelayIncrement, collisionDalayMax);
        Time.Scale = MathF.Max(Time.Scale - CurrentLevel.TimeScaleDelta, CurrentLevel.MinTimescaleDelay);
    }

    public void MuteSounds(bool mute)
    {
        if (soundsController is { Exists: true })
            soundsController.Mute(mute);
    }

    public void DisableSoundsGO()
    {
        if (_soundsGO is { Exists: true })
            _soundsGO.SetActive(false);

        _soundsGO = null;
    }

    protected override void PhysicsStep()
    {
        if (!_fwd || --_framesCount > 0)
            return;

        Time.Scale = _timeScale;
        _fwd = false;
        CompleteGetFrame();
    }

    private void CompleteGetFrame()
    {
        var complete = _completeGetFrame;
        _completeGetFrame = null;
        complete?.Invoke();
    }

    // A scene outside the table plays as one step that puts the cat back where it was, with no bonus and no pause clock.
    private void BlankWhenNotInTable()
    {
        var record = CurrentLevel;
        if (record.levelId != "EMPTY LEVEL!!!")
            return;

        record.levelId = record.levelName = record.except_level = "";
        record.levelDifficulty = 0;
        record.worldsList = [];
        record.bonusTimeSeconds = 0;
        record.hasBonus = false;
        record.left_border = record.right_border = 0;
        record.IgnorePauseTimer = true;
        record.steps =
        [
            new level_step
            {
                DeathMecanics = LevelDeathMecanics.ResetPlayerPosition,
                InPlaceDeath = false,
                EnableTurrets = true,
                SaveProjecticles = Core.Instance.DoNotClearProjecticles,
            },
        ];
        if (Core.Instance.PlayerController?.mouseDrag is { } drag)
            drag.canUseTimeIcon = true;
    }

    private void ReadSettings(LevelData record)
    {
        ThawAnimators();
        if (Stage.Find<LevelSettings>() is not { } settings)
            return;

        var core = Core.Instance;
        CurrentLevel = record;
        record.PlayerStartPositions = [.. settings.SpawnPoints];
        core.SyncCoreMainCameraWithEmulator(settings.CameraEmulator);
        core.SyncCameraFrom(core.refs.OverlayCamera, core.refs.GeneralCamera);

        _soundsGO = Stage.ActiveScene.Objects.FirstOrDefault(found => found.Name == "Sounds");
        soundsController = _soundsGO?.Add<LevelSondsController>();
        soundsController?.Init();
        settings.Owner.SetActive(false);

        _allAnimators.Clear();
        sceneHandler = settings.specificHandler;
        sceneHandler?.Init();

        // A scripted level decides for itself when the hand may ask to be clicked.
        if (sceneHandler is null && core.PlayerController?.mouseDrag is { } drag)
            drag.canUseTimeIcon = true;
    }
}
