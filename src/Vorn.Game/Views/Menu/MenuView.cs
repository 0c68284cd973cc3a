namespace Vorn.Views.Menu;

/// <summary>The pause menu. It takes the screen from the game camera while it is up.</summary>
public sealed partial class MenuView : UIMouseActiveWindow
{
    [Authored] private SceneObject _screen = null!;
    [Authored] private SceneObject _restartButton = null!;
    [Authored] private AudioSource _closeSound = null!;
    [Authored] private Text _versionLabel = null!;
    [Authored] private Dictionary<MenuTabs, MenuTab> _tabs = null!;

    private IUITabs? _currentTab;
    private float _lastTime = 1;

    public override bool IsVisible() => _screen.ActiveSelf;

    public override void Show()
    {
        if (IsVisible())
        {
            return;
        }

        _lastTime = Time.Scale;
        Time.Scale = 1;
        _screen.SetActive(true);
        _versionLabel.Value = $"v.{typeof(MenuView).Assembly.GetName().Version?.ToString(2)}";

        // The tutorial, the hub and the runner have no run to restart.
        _restartButton.SetActive(Core.Instance.GC is GameControl);
        base.Show();
        TakeScreen(true);
        SetShown(true);
        UpdateLinks();
        UpdateToggles();
        OnSettingsClick();
        Require<MenuDescription>().ResetDescription();
        GameServices.Client.ScreenRequested += OnScreenRequested;
    }

    public override void Hide()
    {
        // The game controls also hide a menu that is not up, and that must not disturb the time scale or the pointer.
        if (!IsVisible())
        {
            return;
        }

        GameServices.Client.ScreenRequested -= OnScreenRequested;
        HidePopupWithClick();
        _currentTab?.Hide();
        _currentTab = null;
        base.Hide();
        SetShown(false);
        _screen.SetActive(false);
        _closeSound.Play();
        TakeScreen(false);
        Time.Scale = _lastTime;
    }

    public void SwitchTab(MenuTabs tab)
    {
        _currentTab?.Hide();
        _currentTab = _tabs[tab];
        _currentTab.Show();
    }

    public void OnSettingsClick() => SwitchTab(MenuTabs.Settings);

    public void OnLeaderboardClick() => Core.Instance.Social.Leaderboards.ShowLeaderboards();

    public void OnAchivmentsClick() => Core.Instance.Social.Achievements.ShowAchievements();

    public void OnBackClick()
    {
        Core.Instance.UI.HideWindow(Windows.MENU, 0);
        Core.Instance.GC.InputPauseLevel(false);
    }

    private static void TakeScreen(bool inMenu)
    {
        var core = Core.Instance;
        var cat = core.PlayerController;
        cat.mouseDrag.isInMenu = inMenu;

        // The hand goes with the menu, and comes back only if it was asking to be clicked.
        cat.timeSpriteEnabled = !inMenu && cat.mouseDrag.isTimeIconShow;
        core.refs.GeneralCamera.Enabled = !inMenu;
    }

    private void OnScreenRequested(ServicesScreen screen) =>
        SwitchTab(screen == ServicesScreen.Leaderboard ? MenuTabs.Leaderboard : MenuTabs.Achievements);
}
