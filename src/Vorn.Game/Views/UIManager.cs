namespace Vorn.Views;

/// <summary>The registry of windows: everybody shows, hides and finds them here, by id.</summary>
public sealed class UIManager : Component
{
    private const float AjustSeconds = 2;

    [Authored] public UIDialoguePanel DialoguePanel = null!;

    /// <summary>Seen through the game camera, and so through its glitches and fades.</summary>
    [Authored] public Canvas MainCanvas = null!;

    /// <summary>Lies over everything, and stays when the game camera is off.</summary>
    [Authored] public Canvas MenuCanvas = null!;

    private readonly Dictionary<Windows, UIWindowBase> _uiWindows = [];
    private Routine? _hideAjust;

    public void Init()
    {
        MainCanvas.Camera = Core.Instance.refs.GeneralCamera;
        _uiWindows.Clear();
        Register<TutorialView>(Windows.TUTORIAL);
        Register<SealsView>(Windows.SEALS);
        Register<TutorialFinishView>(Windows.TUTORIAL_FINISH);
        Register<GameView>(Windows.GAME);
        Register<DeathPopupView>(Windows.DEATH);
        Register<MenuView>(Windows.MENU);
        Register<GameOverView>(Windows.GAME_OVER);
        Register<SplashView>(Windows.SPLASH);
        Register<PauseView>(Windows.PAUSE);
        Register<AjustView>(Windows.AJUST);
        Register<BrokenLivesPopupView>(Windows.LIVES_BROKEN);
        Register<MenuButtonVeiw>(Windows.BACK_GAME_UI);
        foreach (var window in _uiWindows.Values)
            window.Hide();
    }

    public void ShowWindow(Windows windowId) => Find(windowId)?.Show();

    /// <summary>With no delay the window is hidden when this returns.</summary>
    public void HideWindow(Windows windowId, float delay)
    {
        if (delay > 0)
            Core.Instance.Wait(delay, () => Find(windowId)?.Hide());
        else
            Find(windowId)?.Hide();
    }

    /// <summary>The window of an id, or nothing when it is not a <typeparamref name="T"/>.</summary>
    public T? GetWindow<T>(Windows windowId) where T : UIWindowBase => _uiWindows[windowId] as T;

    public void HideAllCursors()
    {
        foreach (var window in _uiWindows.Values.OfType<UIMouseActiveWindow>())
            window.SetActiveCursor(false);
    }

    /// <summary>Shows the hot keys' value bar, until a while after the last key.</summary>
    public void JustShowAjust()
    {
        _hideAjust?.Stop();
        ShowWindow(Windows.AJUST);
        _hideAjust = StartRoutine(HideAjust());
    }

    public void HideAdjustImidiatly()
    {
        _hideAjust?.Stop();
        var view = GetWindow<AjustView>(Windows.AJUST)!;
        view.RootGroup.Alpha = 0.5f;
        view.clickCount = 0;
    }

    private IEnumerator<WaitFor> HideAjust()
    {
        yield return WaitFor.RealSeconds(AjustSeconds);
        HideWindow(Windows.AJUST, 0);
    }

    private void Register<T>(Windows windowId) where T : UIWindowBase
    {
        if (GetInChildren<T>(includeInactive: true) is { } window)
            _uiWindows[windowId] = window;
        else
            Faults.Report($"Not Find View {typeof(T).Name}");
    }

    private UIWindowBase? Find(Windows windowId)
    {
        if (!_uiWindows.TryGetValue(windowId, out var window))
            Log.Info($"_uiWindows NOT ContainsKey: {windowId}");
        return window;
    }
}
