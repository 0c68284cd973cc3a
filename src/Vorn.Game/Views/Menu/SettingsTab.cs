/*
 * Opens the options beside a live view: Show hides the health display, points _cam at the level,
 * readies the option rows and fills in the figures. Hide gives the health display its alpha back
 * and stops the camera. Each Show needs a Hide before the next, as MenuView.SwitchTab sees to, or
 * the alpha saved would be the zero set here.
 */
using Vorn.Views.Menu.Options;

namespace Vorn.Views.Menu;

/// <summary>The options, beside the run's figures and a live picture of the level on which they can be judged.</summary>
public sealed class SettingsTab : MenuTab
{
    [Authored] private Camera _cam = null!;
    [Authored] private CameraEffect _look = null!;
    [Authored] private Image _picture = null!;
    [Authored] private SceneObject _glitchMat = null!;
    [Authored] private RunStatistics _statistics = null!;

    private OptionView[]? _options;
    private CanvasGroup? _health;
    private float _healthAlpha;

    public override void Show()
    {
        base.Show();
        _health = Stage.Find<SceneHandlerBase>()?.HealthCanvasGroup;
        _healthAlpha = _health?.Alpha ?? 1;
        _health?.Alpha = 0;
        ShowLevel();
        // Init and the language handler subscribe to events, so they run at the first showing
        // alone.
        if (_options == null)
        {
            _options = [.. GetAllInChildren<OptionView>(includeInactive: true)];
            Array.ForEach(_options, option => option.Init());
            Language.OnSuccessSwitch += _statistics.SetUIStatistics;
        }

        Array.ForEach(_options, option => option.UpdateOption());
        _statistics.SetUIStatistics();
    }

    public override void Hide()
    {
        base.Hide();
        _health?.Alpha = _healthAlpha;
        _health = null;
        _cam.Enabled = false;
    }

    private void ShowLevel()
    {
        var core = Core.Instance;
        var broken = core.PlayerController.IsLifesBroken;
        core.SyncCameraFrom(_cam, core.refs.GeneralCamera);
        _cam.Mask = core.refs.GeneralCamera.Mask;
        // With the lives broken the camera stays off and _glitchMat is shown.
        _cam.Enabled = !broken;
        _look.Material = core.refs.Grayscale.material;
        _picture.Sprite = _cam.Target;
        _glitchMat.SetActive(broken);
    }
}
