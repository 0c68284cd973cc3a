using SkiaSharp;

namespace Vorn.Engine.Ui;

/// <summary>Where a partly filled image starts. A radial one starts at the top and goes clockwise.</summary>
public enum FillFrom { Left, Right, Bottom, Top, Radial }

/// <summary>A sprite fitted to the object's rectangle, or without one a plain panel.</summary>
public sealed class Image : Renderer
{
    public Sprite? Sprite { get; set; }

    public Material? Material { get; set; }

    public bool KeepAspect { get; set; }

    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    public FillFrom FillFrom { get; set; }

    /// <summary>Of a panel's corners.</summary>
    public float Radius { get; set; }

    /// <summary>A panel's colour at its bottom edge.</summary>
    public Color? To { get; set; }

    public float Border { get; set; }

    public Color BorderColor { get; set; } = Color.White;

    /// <summary>How far a haze of the border's colour, or else the panel's, reaches.</summary>
    public float Glow { get; set; }

    public override void Draw(Painter painter)
    {
        var rect = Get<RectTransform>()?.Rect ?? default;
        rect = rect.Size == default && Sprite is not null ? Bounds.Around(default, Sprite.Bounds.Size * Sprite.PixelsPerUnit) : rect;
        if (FillAmount <= 0)
        {
            return;
        }

        bool partial = FillAmount < 1;
        if (partial)
        {
            painter.Canvas.Save();
            ClipToFill(painter.Canvas, rect, FillAmount);
        }

        if ((Sprite ?? (Material is null ? null : PlainSprite.Square)) is { } sprite)
        {
            var scale = rect.Size / sprite.Bounds.Size;
            scale = KeepAspect ? new Vector2(Math.Min(scale.X, scale.Y)) : scale;
            var place = new Matrix3x2(scale.X, 0, 0, scale.Y, 0, 0) with { Translation = rect.Center - sprite.Bounds.Center * scale };
            painter.Sprite(sprite, place, Color, Blend, Material);
            if (painter.RehearsesHidden)
            {
                // A bar drains in play, and a picture filled in part is drawn under a clip, which is another draw for the card.
                painter.InCorner(rect.Center, canvas =>
                {
                    canvas.Save();
                    ClipToFill(canvas, rect, 0.5f);
                    painter.Sprite(sprite, place, Color, Blend, Material);
                    canvas.Restore();
                });
            }
        }
        else
        {
            DrawPanel(painter, painter.Canvas, rect.ToSkia());
            if (painter.Rehearses)
            {
                // A panel that slides or pops in later, as a notice does, has its haze made with the scene.
                painter.InCorner(rect.Center, canvas => DrawPanel(painter, canvas, rect.ToSkia()));
            }
        }

        if (partial)
        {
            painter.Restore();
        }
    }

    /// <summary>
    /// Draws each kind of panel into the corner pixel of the area: plain and graded, square and rounded, filled and rimmed, opaque and
    /// see-through. A panel built in play, as a speaker's card in a dialogue is, would otherwise have its kind made by the
    /// card when it first shows.
    /// </summary>
    internal static void RehearsePanels(SKCanvas canvas, SKRect area)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var paint = new SKPaint { IsAntialias = true };
        var corner = SKMatrix.CreateTranslation(area.Left, area.Top);
        canvas.SetMatrix(corner);
        canvas.ClipRect(SKRect.Create(1, 1));

        // The fill covers the pixel, and the rim's right edge runs through it. A panel that grows as it pops in is drawn
        // scaled, which is another kind again.
        SKRect filled = SKRect.Create(-20, -20, 40, 40), rimmed = SKRect.Create(-39.5f, -20, 40, 40);
        foreach (var (alpha, scale) in (ReadOnlySpan<(byte, float)>)[(255, 1), (128, 1), (255, 0.9f), (128, 0.9f)])
        {
            canvas.SetMatrix(SKMatrix.Concat(corner, SKMatrix.CreateScale(scale, scale)));
            foreach (float radius in (ReadOnlySpan<float>)[0, 10])
            {
                for (int graded = 0; graded < 2; graded++)
                {
                    using var gradient = graded == 0 ? null : SKShader.CreateLinearGradient(new(0, filled.Bottom), new(0, filled.Top),
                        [SKColors.Gray.WithAlpha(alpha), SKColors.White.WithAlpha(alpha)], SKShaderTileMode.Clamp);
                    (paint.IsStroke, paint.Shader, paint.Color) = (false, gradient, SKColors.White.WithAlpha(graded == 0 ? alpha : (byte)255));
                    canvas.DrawRoundRect(filled, radius, radius, paint);
                }

                (paint.IsStroke, paint.Shader, paint.Color) = (true, null, SKColors.White.WithAlpha(alpha));
                foreach (float width in (ReadOnlySpan<float>)[3, 6])
                {
                    paint.StrokeWidth = width;
                    canvas.DrawRoundRect(rimmed, radius, radius, paint);
                }
            }
        }
    }

    private void DrawPanel(Painter painter, SKCanvas canvas, SKRect rect)
    {
        float radius = Math.Min(Radius, Math.Min(rect.Width, rect.Height) / 2);
        if (Glow > 0)
        {
            Haze.Panel(canvas, rect, radius, Glow / 2, painter.Paint(Border > 0 ? BorderColor : Color, Blend));
        }

        using var gradient = To is not { } to ? null : SKShader.CreateLinearGradient(
            new(0, rect.Bottom), new(0, rect.Top), [(Color * painter.Tint).ToSkia(), (to * painter.Tint).ToSkia()], SKShaderTileMode.Clamp);
        var fill = painter.Paint(Color, Blend);
        (fill.Shader, fill.Color) = (gradient, gradient is null ? fill.Color : SKColors.White);
        canvas.DrawRoundRect(rect, radius, radius, fill);
        if (Border > 0)
        {
            var rim = painter.Paint(BorderColor, Blend);
            (rim.IsStroke, rim.StrokeWidth) = (true, Border);
            canvas.DrawRoundRect(rect, radius, radius, rim);
        }
    }

    private void ClipToFill(SKCanvas canvas, Bounds rect, float amount)
    {
        if (FillFrom == FillFrom.Radial)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(rect.Center);
            builder.ArcTo(Bounds.Around(rect.Center, new Vector2(2 * rect.Size.Length())).ToSkia(), 90, -360 * amount, forceMoveTo: false);
            using var wedge = builder.Detach();
            canvas.ClipPath(wedge, antialias: true);
            return;
        }

        var (filled, clip) = (rect.Size * amount, rect.Grown(Glow * 2 + Border).ToSkia());
        canvas.ClipRect(FillFrom switch
        {
            FillFrom.Left => clip with { Right = rect.Min.X + filled.X },
            FillFrom.Right => clip with { Left = rect.Max.X - filled.X },
            FillFrom.Bottom => clip with { Bottom = rect.Min.Y + filled.Y },
            _ => clip with { Top = rect.Max.Y - filled.Y },
        });
    }
}
