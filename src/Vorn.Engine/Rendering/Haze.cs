using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>
/// Glows, blurred on the processor into pictures of their alpha that are drawn in any colour. Blurred by the graphics card,
/// a haze held up the frame in which it first showed at a new size or place, by 40-130 ms for a panel and by 100-400 ms
/// for a large title.
/// </summary>
internal static class Haze
{
    private const int MostKept = 128;

    private static readonly Lock Gate = new();
    private static readonly Dictionary<Key, Made> Kept = [];
    private static long _uses;

    /// <summary>Draws what an outer blur of <paramref name="sigma"/> around the rounded rectangle would, in the paint's colour.</summary>
    public static void Panel(SKCanvas canvas, SKRect rect, float radius, float sigma, SKPaint paint)
    {
        float density = DensityOf(canvas);
        if (!(density > 0) || !(sigma > 0) || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        var (image, center, size) = Of(new SKSize(rect.Width * density, rect.Height * density), radius * density, sigma * density);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(rect.MidX, rect.MidY);
        canvas.Scale(1 / density);
        canvas.DrawImageNinePatch(image, center, SKRect.Create(-size.Width / 2, -size.Height / 2, size.Width, size.Height), SKFilterMode.Linear, paint);
    }

    /// <summary>
    /// Pixels to a unit of the canvas's present space, in half octaves, so that what grows or squashes keeps its haze for a
    /// while.
    /// </summary>
    public static float DensityOf(SKCanvas canvas)
    {
        var m = canvas.TotalMatrix;
        float scale = MathF.Max(MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY), MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
        return scale > 0 ? MathF.Pow(2, MathF.Round(2 * MathF.Log2(scale)) / 2) : 0;
    }

    /// <summary>A picture of the alpha that <paramref name="draw"/> leaves, on a canvas in pixels.</summary>
    public static SKImage Picture(SKSizeI pixels, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Alpha8, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>Hazes into the corner pixel of the area, so that the card is ready for the first panel or title to glow.</summary>
    public static void Rehearse(SKCanvas canvas, SKRect area)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var paint = new SKPaint();
        canvas.SetMatrix(SKMatrix.CreateTranslation(area.Left, area.Top));
        canvas.ClipRect(SKRect.Create(1, 1));

        // The library blends an opaque colour in a way of its own.
        foreach (var (blend, alpha) in (ReadOnlySpan<(SKBlendMode, byte)>)[(SKBlendMode.SrcOver, 255), (SKBlendMode.SrcOver, 128), (SKBlendMode.Plus, 128)])
        {
            (paint.BlendMode, paint.Color) = (blend, SKColors.White.WithAlpha(alpha));
            // A panel small enough is drawn whole, and a larger one with its middle stretched, which is another draw.
            Panel(canvas, SKRect.Create(-3, -3, 4, 4), 1, 1, paint);
            Panel(canvas, SKRect.Create(-10, -10, 20, 20), 1, 1, paint);
            canvas.DrawImage(Of(new SKSize(4, 4), 1, 1).Image, SKRect.Create(-1, -1, 3, 3), Skia.Smooth, paint);
        }
    }

    /// <summary>
    /// The haze of a panel of <paramref name="pixels"/>, its middle row and column one pixel wide where the panel is long
    /// enough for the haze there to be the same all along, and the size, in pixels, to draw it at.
    /// </summary>
    internal static (SKImage Image, SKRectI Center, SKSize Size) Of(SKSize pixels, float radius, float sigma)
    {
        int reach = (int)MathF.Ceiling(3 * sigma);
        radius = Math.Min(radius, Math.Min(pixels.Width, pixels.Height) / 2);

        // Further from a corner than its radius and the haze's reach, the haze no longer changes along the edge.
        int corner = (int)MathF.Ceiling(radius) + reach;
        var shape = new SKSize(Span(pixels.Width), Span(pixels.Height));
        bool wide = pixels.Width > shape.Width, tall = pixels.Height > shape.Height;
        var key = new Key(shape.Width, shape.Height, MathF.Round(radius, 1), MathF.Round(sigma, 2));
        Made made;
        lock (Gate)
        {
            if (!Kept.TryGetValue(key, out made!))
            {
                made = Kept[key] = Make(shape, key.Radius, key.Sigma, reach);
                if (Kept.Count > MostKept)
                {
                    foreach (var old in Kept.OrderBy(pair => pair.Value.LastUsed).Take(MostKept / 2).ToList())
                    {
                        Kept.Remove(old.Key);
                        old.Value.Image.Dispose();
                    }
                }
            }

            made.LastUsed = ++_uses;
        }

        var image = made.Image;
        var middle = new SKPointI(image.Width / 2, image.Height / 2);
        var size = new SKSize(wide ? pixels.Width + 2 * reach : image.Width, tall ? pixels.Height + 2 * reach : image.Height);
        return (image, new SKRectI(middle.X, middle.Y, middle.X + 1, middle.Y + 1), size);

        // A side long enough gets a haze with a middle to stretch; a shorter one, its own, to its pixel.
        float Span(float side) => side > 2 * corner + 1 ? 2 * corner + 1 : MathF.Max(1, MathF.Round(side));
    }

    private static Made Make(SKSize shape, float radius, float sigma, int reach) =>
        new(Picture(new SKSizeI((int)shape.Width + 2 * reach, (int)shape.Height + 2 * reach), canvas =>
        {
            var panel = SKRect.Create(reach, reach, shape.Width, shape.Height);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, MaskFilter = blur };
            canvas.DrawRoundRect(panel, radius, radius, paint);

            // The library's own outer blur leaves the middle of a long panel filled in.
            (paint.MaskFilter, paint.BlendMode) = (null, SKBlendMode.DstOut);
            canvas.DrawRoundRect(panel, radius, radius, paint);
        }));

    private readonly record struct Key(float Width, float Height, float Radius, float Sigma);

    private sealed class Made(SKImage image)
    {
        public SKImage Image { get; } = image;

        public long LastUsed { get; set; }
    }
}
