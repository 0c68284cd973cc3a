using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>A picture that a camera draws. It is blank until then.</summary>
public sealed class RenderTexture : Sprite
{
    private Raster? _raster;

    public RenderTexture()
    {
    }

    public RenderTexture(int width, int height) => Size = new Vector2(width, height);

    /// <summary>In logical pixels; a denser screen gets more.</summary>
    public Vector2 Size { get; set; } = Screen.Size;

    public override Bounds Bounds => Bounds.Around(default, Size / PixelsPerUnit);

    /// <summary>Makes it blank and frees its pixels.</summary>
    public void Release()
    {
        _raster?.Image.Dispose();
        _raster = null;
    }

    internal void Take(SKImage image) => _raster = new Raster(image, Bounds);

    internal override Raster? RasterFor(float wanted, FrameRenderer renderer) => _raster;
}
