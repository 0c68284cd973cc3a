using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>Pixels, the part of them to draw, and the area of a sprite's own space that this part covers.</summary>
internal sealed record Raster(SKImage Image, SKRect Source, Bounds Area)
{
    public Raster(SKImage image, Bounds area) : this(image, SKRect.Create(image.Width, image.Height), area)
    {
    }
}

/// <summary>A flat picture around a pivot.</summary>
[AssetFile(".svg", Shared = true)]
public abstract class Sprite
{
    public const float PixelsPerUnit = 20;

    public string Name { get; set; } = "";

    /// <summary>In units from the pivot.</summary>
    public abstract Bounds Bounds { get; }

    public static Sprite Load(ContentFile file) => new SvgSprite(SvgDocument.Of(file));

    /// <summary>The pixels for drawing at <paramref name="wanted"/> pixels to the unit; null when there are none, or none yet.</summary>
    internal abstract Raster? RasterFor(float wanted, FrameRenderer renderer);
}
