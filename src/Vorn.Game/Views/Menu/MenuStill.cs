/*
 * Takes a picture of the game when enabled, feeds it to _recorderImage and shows the target of the
 * _sorter camera on its own image. Update then raises the sorting amount in the recorder image's
 * material until it reaches its end.
 */
namespace Vorn.Views.Menu;

/// <summary>A half-size picture of the paused game, which slowly runs like wet paint.</summary>
public sealed class MenuStill : Component
{
    private const float SortingEnd = 0.8f;

    public float maxSortingValue = 0.8f;
    public float sortingDuration = 30;

    [Authored] private Image _recorderImage = null!;
    [Authored] private Camera _sorter = null!;

    private readonly RenderTexture _recordedTexture = new(Screen.Width / 2, Screen.Height / 2);
    private float _progress;

    public float SortingValue => maxSortingValue * _progress;

    protected override void OnEnable()
    {
        var core = Core.Instance;
        var camera = core.refs.ScreenshotCamera;
        core.SyncCameraFrom(camera, core.refs.GeneralCamera);
        // The grayscale is put in its menu state for the capture alone.
        core.refs.Grayscale.InMenu(true);
        camera.Capture(_recordedTexture);
        core.refs.Grayscale.InMenu(false);
        _recorderImage.Sprite = _recordedTexture;
        Require<Image>().Sprite = _sorter.Target;
        SetProgress(0);
    }

    protected override void OnDisable() => _recordedTexture.Release();

    /// <summary>
    /// With a duration of 30, progress stops at 0.8 after 24 real seconds, which leaves
    /// SortingValue at 0.64.
    /// </summary>
    protected override void Update() => SetProgress(Math.Min(_progress + Time.RealDelta / sortingDuration, SortingEnd));

    private void SetProgress(float progress)
    {
        _progress = progress;
        _recorderImage.Material?.SetFloat(MaterialConstants.SORTING_AMOUNT, SortingValue);
    }
}
