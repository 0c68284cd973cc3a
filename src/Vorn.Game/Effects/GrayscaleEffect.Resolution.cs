namespace Vorn.Effects;

// The picture under the effect, drawn with fewer pixels on a machine that the game's settings find weak.
public sealed partial class GrayscaleEffect
{
    private Camera _camera = null!;
    private Vector2? _madeFor;

    /// <summary>What the screen's pixels were divided by, for the picture that the camera draws.</summary>
    public int ResolutionDivisor => _camera.PixelDivisor;

    /// <summary>
    /// Asks the settings anew. The screen is what they go by, and a window can change it at any time, so this is done
    /// again whenever it does.
    /// </summary>
    public void MakeRenderTexture()
    {
        var screen = Screen.PixelSize;
        int divisor = Core.Existing?.GameSettings.GetResolution(screen, Machine.Current) ?? 1;
        _camera.PixelDivisor = divisor >= 2 ? divisor : 1;
        _madeFor = Core.Existing is null ? null : screen;
    }

    protected override void Wake()
    {
        _camera = Owner.Require<Camera>();
        MakeRenderTexture();
    }

    private void KeepRenderTexture()
    {
        if (_madeFor != Screen.PixelSize)
            MakeRenderTexture();
    }
}
