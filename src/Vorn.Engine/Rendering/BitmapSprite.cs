using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>A picture that came as pixels.</summary>
public sealed class BitmapSprite : Sprite
{
    private readonly Raster _raster;

    private BitmapSprite(SKImage image) =>
        _raster = new Raster(image, Bounds.Around(default, new Vector2(image.Width, image.Height) / PixelsPerUnit));

    public override Bounds Bounds => _raster.Area;

    /// <summary>Safe on any thread. Null for bytes that are no picture, or one with a side above <paramref name="maxSide"/>.</summary>
    public static BitmapSprite? Decode(byte[] bytes, int maxSide = 4096)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = bytes.Length == 0 ? null : SKCodec.Create(data);
        using var bitmap = codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > maxSide ? null : SKBitmap.Decode(codec);
        return bitmap is null ? null : new BitmapSprite(SKImage.FromBitmap(bitmap));
    }

    internal override Raster RasterFor(float wanted, FrameRenderer renderer) => _raster;
}
