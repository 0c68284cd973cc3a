/*
 * Paints an outline's path with a list of coats, first to last, so that later ones cover earlier
 * ones. Read builds the list and refuses an empty one. Margin says how much room the coats need
 * round the outline, and Paint then draws them on a canvas that is already set to the outline's
 * space.
 */
using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>How an outline is painted: coats, one over another.</summary>
[AssetFile(".style.yaml", Shared = true)]
public sealed class ShapeStyle
{
    private readonly Coat[] _coats;

    private ShapeStyle(Coat[] coats) => _coats = coats;

    private enum Side { Both, Inside, Outside }

    /// <summary>How far the paint reaches beyond the outline.</summary>
    internal float Margin => _coats.Max(coat => (coat.Stroke is null ? 0 : coat.Width / 2) + 3 * coat.Blur + coat.Offset.Length()) + 0.15f;

    /// <summary>
    /// Margin takes a maximum over the coats, which would throw on an empty array.
    /// </summary>
    public static ShapeStyle Read(Node node) => new(node.As<Coat[]>() is { Length: > 0 } coats ? coats : throw node.Error("there are no coats"));

    internal void Paint(SKCanvas canvas, SKPath path, float density)
    {
        foreach (var coat in _coats)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            if (coat.Clip != Side.Both)
            {
                // Clipping comes before the offset, so the clip stays on the outline while the
                // paint slides under it, as an inner shadow needs.
                canvas.ClipPath(path, coat.Clip == Side.Inside ? SKClipOperation.Intersect : SKClipOperation.Difference, antialias: true);
            }

            // A stroke wins over a fill. With a To, this colour sits at Bounds.Bottom, the largest
            // y and so the top where y is up, and fades to To at the smallest.
            var color = (coat.Stroke ?? coat.Fill ?? Color.White).ToSkia();
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = coat.To is null ? color : SKColors.White,
                IsStroke = coat.Stroke is not null,
                StrokeWidth = coat.Width,
                StrokeJoin = SKStrokeJoin.Round,
                MaskFilter = coat.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, coat.Blur) : null,
                PathEffect = coat.Dash is { } dash ? SKPathEffect.CreateDash([dash.X, dash.Y], 0) : null,
                Shader = coat.To is { } to
                    ? SKShader.CreateLinearGradient(new(0, path.Bounds.Bottom), new(0, path.Bounds.Top), [color, to.ToSkia()], SKShaderTileMode.Clamp)
                    : (coat.Pattern as VectorSprite)?.Make(density)?.Tiled(),
            };
            canvas.Translate(coat.Offset.X, coat.Offset.Y);
            canvas.DrawPath(path, paint);
        }
    }

    private sealed class Coat
    {
        public Color? Fill { get; set; }
        public Color? Stroke { get; set; }
        public Color? To { get; set; }
        public Sprite? Pattern { get; set; }
        public float Width { get; set; } = 0.2f;
        public float Blur { get; set; }
        public Side Clip { get; set; }
        public Vector2? Dash { get; set; }
        public Vector2 Offset { get; set; }
    }
}
