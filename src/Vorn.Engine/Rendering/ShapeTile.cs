/*
 * Cuts a styled outline into a grid of tiles, each made into pixels by itself. Of works out the
 * grid once for an outline and a style and hands the same tiles to later callers. Make paints the
 * whole path through a tile's own window, so lines and gradients carry on across the seams.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>A piece of a painted outline. A maze of any size is cut into these, and the empty ones cost nothing to draw.</summary>
internal sealed class ShapeTile(Outline outline, ShapeStyle style, Bounds area) : VectorSprite
{
    private const float LongestSide = 16;

    // Real pixels round the edge keep the seams from showing when the tile is filtered.
    private const int Bleed = 2;

    /// <summary>
    /// Keyed weakly by outline, so the tiles go when the outline does, though they refer to it
    /// themselves.
    /// </summary>
    private static readonly ConditionalWeakTable<Outline, ConcurrentDictionary<ShapeStyle, ShapeTile[]>> Cut = [];

    public override Bounds Bounds => area;

    public static ShapeTile[] Of(Outline outline, ShapeStyle style) => Cut.GetOrCreateValue(outline).GetOrAdd(style, _ =>
    {
        // An area of 40 by 10 gives 3 by 1 tiles, each 13.33 by 10.
        var all = outline.Bounds.Grown(style.Margin);
        var counts = new Vector2(MathF.Ceiling(all.Size.X / LongestSide), MathF.Ceiling(all.Size.Y / LongestSide));
        return
        [
            .. from x in Enumerable.Range(0, (int)counts.X)
               from y in Enumerable.Range(0, (int)counts.Y)
               select new ShapeTile(outline, style, new Bounds(Corner(x, y), Corner(x + 1, y + 1))),
        ];

        Vector2 Corner(int x, int y) => all.Min + all.Size * new Vector2(x, y) / counts;
    });

    internal override Raster? Make(float density)
    {
        // Even-odd filling turns a ring inside another into a hole.
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var ring in outline.Rings)
        {
            builder.AddPoly(Array.ConvertAll(ring, point => (SKPoint)point), close: true);
        }

        using var path = builder.Detach();
        using var bitmap = Blank(area.Size * density + new Vector2(2 * Bleed));
        using var canvas = new SKCanvas(bitmap);
        // The scale comes from the bitmap's whole pixels, not from the density, so the area fills
        // this rectangle exactly.
        var inner = new SKRect(Bleed, Bleed, bitmap.Width - Bleed, bitmap.Height - Bleed);
        canvas.Translate(Bleed, Bleed);
        canvas.Scale(inner.Width / area.Size.X, -inner.Height / area.Size.Y);
        canvas.Translate(-area.Min.X, -area.Max.Y);
        style.Paint(canvas, path, density);
        return bitmap.GetPixelSpan().ContainsAnyExcept((byte)0) ? new Raster(Freeze(bitmap), inner, area) : null;
    }
}
