using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>The white, unit-wide pictures that are drawn where a sprite is optional.</summary>
internal sealed class PlainSprite : Sprite
{
    // Not a power of two, as no picture is: see VectorSprite.Side.
    private const int Side = 63;

    private readonly Raster _raster;

    private PlainSprite(params byte[] alphaFromCenter)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var fade = SKShader.CreateRadialGradient(
            new SKPoint(Side / 2, Side / 2), Side / 2, Array.ConvertAll(alphaFromCenter, SKColors.White.WithAlpha), SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fade };
        surface.Canvas.DrawPaint(paint);
        _raster = new Raster(surface.Snapshot(), Bounds);
    }

    public static PlainSprite Dot { get; } = new(255, 220, 0);

    public static PlainSprite Square { get; } = new(255, 255);

    public override Bounds Bounds => Bounds.Around(default, Vector2.One);

    internal override Raster RasterFor(float wanted, FrameRenderer renderer) => _raster;
}
