namespace Vorn.Flow;

/// <summary>The one object that outlives every scene. It holds the managers of the whole game.</summary>
public sealed partial class Core : Component
{
    public const string TemplatePath = "Core";

    private static readonly RunLocal<Core?> Stored = new(() => null);

    [Authored] public Refs refs = null!;
    [Authored] public CoreManagersLinker coreManagersLinker = null!;
    [Authored] public LevelManager LM = null!;
    [Authored] public SpritePool pool = null!;
    public float[] lifesMultiplyer = [];
    public bool DoNotClearProjecticles;
    public int StartLifesCount = 10;
    public float ClickTime = 0.2f;
    public int ViewsDivideAlpha = 5;
    public float ViewsChangeAlphaDuration = 1;

    [Authored] private UIManager _uiManager = null!;
    [Authored] private PlayerController _pl = null!;
    private IGameControll? _gc;

    public static Core Instance => Existing ?? throw new InvalidOperationException("Core has not been created yet.");

    /// <summary>The instance, for code that also runs before there is one.</summary>
    public static Core? Existing => Stored.Value is { Exists: true } core ? core : null;

    public UIManager UI => _uiManager;
    public PlayerController PlayerController => _pl;
    public ISocialManager Social => coreManagersLinker.Social;
    public ISavesManager Saves => coreManagersLinker.Saves;
    public IVibrationManager Vibration => coreManagersLinker.Vibration;
    public IFanArtLoader FanArt => coreManagersLinker.FanArt;
    public ScoreManager Score => Social.Score;
    public LeaderboardsManager LeaderboardsManager => LeaderboardsManager.Instance;
    public CoreEventsManager EventsManager { get; } = new();

    // These exist from the moment Core wakes.
    public IGameSession GameSession { get; internal set; } = null!;
    public IDialoguesManager DialoguesManager { get; private set; } = null!;
    public IInputManager InputManager { get; private set; } = null!;
    public ColorCorrectionManager ColorCorrection { get; private set; } = null!;
    public GameSettings GameSettings { get; private set; } = null!;

    // These exist from the end of that frame.
    public SettingsManager Settings { get; private set; } = null!;
    public StatesManager SM { get; private set; } = null!;
    public LevelRandomizator LR { get; private set; } = null!;
    public IHelpersManager HelpersManager { get; private set; } = null!;

    /// <summary>The game control. Core's first frame has none, so per-frame code asks <see cref="HasControl"/>.</summary>
    public IGameControll GC => _gc!;

    public bool HasControl => _gc is not null;

    public bool InTutorialStage => _gc is TutorialControll;

    /// <summary>Makes Core from its template. It stays inactive until a level's settings activate it.</summary>
    public static Core Create()
    {
        var core = Assets.Get<Template>(TemplatePath).Spawn().Require<Core>();
        MakeInstanceTo(core);
        core.SetNoDestroyable();
        return core;
    }

    public static void MakeInstanceTo(Core core) => Stored.Value = core;

    public void SetNoDestroyable() => Owner.KeepAcrossLoads();

    /// <summary>Ends the present game control and puts another in its place; the caller initialises it.</summary>
    public void ReplaceControl(IGameControll control)
    {
        _gc?.Destroy();
        _gc = control;
    }

    public float GetLifesMultiplyer() => _pl.Lifes >= 1 && _pl.Lifes <= lifesMultiplyer.Length ? lifesMultiplyer[_pl.Lifes - 1] : 1;

    public void Quit() => Runtime.Current.Quit();
}
