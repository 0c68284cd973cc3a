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

    /// <summary>A picture of alpha alone, in rows from the top, made here rather than read.</summary>
    public static BitmapSprite FromAlpha(int width, int height, ReadOnlySpan<byte> alpha)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        alpha.CopyTo(bitmap.GetPixelSpan());
        return new BitmapSprite(SKImage.FromBitmap(bitmap));
    }

    /// <summary>From 0 to 1, of a pixel counted from the top left.</summary>
    public float AlphaAt(int x, int y)
    {
        using var bitmap = SKBitmap.FromImage(_raster.Image);
        return bitmap.GetPixel(x, y).Alpha / 255f;
    }

    internal override Raster RasterFor(float wanted, FrameRenderer renderer) => _raster;
}
