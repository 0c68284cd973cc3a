using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>Where text sits across its box.</summary>
public enum TextAlign { Left, Center, Right }

/// <summary>Where text sits from top to bottom of its box.</summary>
public enum TextVertical { Top, Middle, Bottom }

/// <summary>Lettering, in the world or on a canvas. Its box is its object's rectangle, or else the object's own point.</summary>
public sealed class Text : Renderer
{
    private const float SmallestShrink = 0.45f;

    /// <summary>Of a haze kept as a picture. A close-up of one larger still is blurred anew in each frame.</summary>
    private const long MostHazePixels = 4_000_000;

    private readonly List<(SKTextBlob Blob, Color? Color)> _runs = [];
    private object? _laidOutFor;
    private object? _bakedFor;
    private (object? For, float Density, (SKImage? Image, SKRect Area)[] Runs) _haze = (null, 0, []);
    private TextLayout _layout = null!;
    private float _scale;

    /// <summary>May hold <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c>.</summary>
    public string Value { get; set => field = value ?? ""; } = "";

    /// <summary>Null for the project's first.</summary>
    public Font? Font { get; set; }

    public float FontSize { get; set; } = 24;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public TextVertical Vertical { get; set; } = TextVertical.Middle;

    /// <summary>How far the outline reaches from the letters.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.FromBytes(10, 4, 24);

    /// <summary>How far a haze of the text's colour reaches.</summary>
    public float Glow { get; set; }

    public float Spacing { get; set; }

    /// <summary>In font sizes.</summary>
    public float LineHeight { get; set; } = 1.25f;

    public bool Wrap { get; set; } = true;

    /// <summary>Gets smaller to fit its box.</summary>
    public bool Shrink { get; set; }

    /// <summary>Letters past this count keep their room and are not shown. Markup does not count.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    public int CharacterCount => Layout.Letters.Count;

    /// <summary>The room that the text takes.</summary>
    public Vector2 Extent => new Vector2(Layout.Widths.Max(), Rendering.Font.LayoutSize * (1 + (Layout.Widths.Length - 1) * LineHeight)) * _scale;

    public bool Overflows => Box.Size.X > 0 && (Extent.X > Box.Size.X + 0.5f || (Layout.Widths.Length > 1 && Extent.Y > Box.Size.Y + 0.5f));

    public bool LacksGlyphs => Layout.LacksGlyphs;

    private Bounds Box => Get<RectTransform>()?.Rect ?? default;

    private Font Face => Font ?? TextLayout.Fallbacks.First();

    private TextLayout Layout
    {
        get
        {
            var state = (Value, Font, FontSize, Spacing, LineHeight, Wrap, Shrink, Box);
            for (float share = 1; !state.Equals(_laidOutFor) || (share < 1 && share >= SmallestShrink && Overflows); share -= 0.05f)
            {
                (_laidOutFor, _scale) = (state, FontSize * share / Rendering.Font.LayoutSize);
                _layout = new TextLayout(Value, Face, Spacing * share / _scale, Wrap && Box.Size.X > 0 ? Box.Size.X / _scale : float.MaxValue);
                if (!Shrink)
                {
                    break;
                }
            }

            return _layout;
        }
    }

    public override void Draw(Painter painter)
    {
        Bake();
        var canvas = painter.Canvas;
        canvas.Translate(
            float.Lerp(Box.Min.X, Box.Max.X, (int)Align / 2f), float.Lerp(Box.Max.Y, Box.Min.Y + Extent.Y, (int)Vertical / 2f));
        bool hazeKept = Glow > 0 && DrawHaze(painter, canvas);
        using var haze = Glow > 0 && !hazeKept ? Skia.Haze(SKBlurStyle.Normal, Glow / 2, canvas) : null;
        canvas.Scale(_scale, -_scale);
        for (int pass = haze is not null ? 0 : 1; pass < 3; pass++)
        {
            foreach (var (blob, marked) in pass == 1 && Outline <= 0 ? [] : _runs)
            {
                var own = pass == 1 ? OutlineColor : marked ?? Color.WithAlpha(1);
                var paint = painter.Paint(own.WithAlpha(own.A * Color.A), Blend);
                paint.MaskFilter = pass == 0 ? haze : null;
                paint.Style = pass == 2 ? SKPaintStyle.Fill : SKPaintStyle.StrokeAndFill;
                (paint.StrokeWidth, paint.StrokeJoin) = (2 * Outline / _scale, SKStrokeJoin.Round);
                canvas.DrawText(blob, 0, 0, paint);
            }
        }
    }

    /// <summary>Draws the haze from pictures made for the present letters and size, unless those would be too large.</summary>
    private bool DrawHaze(Painter painter, SKCanvas canvas)
    {
        float density = Haze.DensityOf(canvas);
        if (!ReferenceEquals(_haze.For, _bakedFor) || _haze.Density != density)
        {
            foreach (var (image, _) in _haze.Runs)
            {
                image?.Dispose();
            }

            _haze = (_bakedFor, density, [.. _runs.Select(run => MakeHaze(run.Blob, density))]);
        }

        if (Array.Exists(_haze.Runs, run => run.Image is null))
        {
            return false;
        }

        for (int i = 0; i < _runs.Count; i++)
        {
            var own = _runs[i].Color ?? Color.WithAlpha(1);
            canvas.DrawImage(_haze.Runs[i].Image, _haze.Runs[i].Area, Skia.Smooth, painter.Paint(own.WithAlpha(own.A * Color.A), Blend));
        }

        return true;
    }

    private (SKImage? Image, SKRect Area) MakeHaze(SKTextBlob blob, float density)
    {
        // The outline, and three times the blur's reach.
        float reach = Outline + 1.5f * Glow + 1 / density;
        var letters = blob.Bounds;
        var area = new SKRect(letters.Left * _scale - reach, -letters.Bottom * _scale - reach, letters.Right * _scale + reach, -letters.Top * _scale + reach);
        var pixels = new SKSizeI((int)MathF.Ceiling(area.Width * density), (int)MathF.Ceiling(area.Height * density));
        if (!(density > 0) || pixels.Width <= 0 || pixels.Height <= 0 || (long)pixels.Width * pixels.Height > MostHazePixels)
        {
            return (null, area);
        }

        var image = Haze.Picture(pixels, canvas =>
        {
            canvas.Scale(density);
            canvas.Translate(-area.Left, -area.Top);
            canvas.Scale(_scale, -_scale);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Glow / 2 * density, respectCTM: false);
            using var paint = new SKPaint
            {
                IsAntialias = true, Color = SKColors.White, MaskFilter = blur, Style = SKPaintStyle.StrokeAndFill,
                StrokeWidth = 2 * Outline / _scale, StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.DrawText(blob, 0, 0, paint);
        });
        return (image, SKRect.Create(area.Left, area.Top, pixels.Width / density, pixels.Height / density));
    }

    private void Bake()
    {
        var state = (Layout, Align, Math.Min(VisibleCharacters, CharacterCount));
        if (state.Equals(_bakedFor))
        {
            return;
        }

        _bakedFor = state;
        _runs.ForEach(static run => run.Blob.Dispose());
        _runs.Clear();
        float baseLine = Rendering.Font.LayoutSize / 2 + Face.CapitalMiddle;
        foreach (var run in _layout.Letters.Take(VisibleCharacters).Where(letter => letter.Width > 0).GroupBy(letter => (letter.Font, letter.Color)))
        {
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun([.. run.Select(letter => letter.Glyph)], run.Key.Font.Face, [.. run.Select(letter => new SKPoint(
                letter.X - _layout.Widths[letter.Line] * (int)Align / 2, baseLine + letter.Line * LineHeight * Rendering.Font.LayoutSize))]);
            _runs.Add((builder.Build()!, run.Key.Color));
        }
    }
}
