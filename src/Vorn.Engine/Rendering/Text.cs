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

    /// <summary>How far a haze of the text's colour, or of <see cref="GlowColor"/>, reaches.</summary>
    public float Glow { get; set; }

    /// <summary>Null for the letters' own. A dark one lays a shadow that keeps the letters apart from a busy backdrop.</summary>
    public Color? GlowColor { get; set; }

    /// <summary>How far the haze's shape reaches past the outline before it is blurred: a shadow's body.</summary>
    public float GlowSpread { get; set; }

    /// <summary>
    /// How closely the haze follows a fade of the groups above: at 1 as the letters do, below 1 less, so that a shadow still
    /// parts faded letters from a busy backdrop. It is gone with them when they are.
    /// </summary>
    public float GlowFade { get; set; } = 1;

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
        bool hazeApart = Glow > 0 && GlowFade < 1;
        if (hazeApart)
        {
            painter.Faded(MathF.Pow(painter.Tint.A, Math.Max(GlowFade, 0)), () => DrawLetters(painter, canvas, hazeOnly: true));
        }

        if (Outline > 0 || Glow > 0)
        {
            painter.AsOne(canvas, Area(), () => DrawLetters(painter, canvas, hazeToo: !hazeApart));
        }
        else
        {
            DrawLetters(painter, canvas);
        }
    }

    private void DrawLetters(Painter painter, SKCanvas canvas, bool hazeToo = true, bool hazeOnly = false)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        bool glow = Glow > 0 && hazeToo;
        bool hazeKept = glow && DrawHaze(painter, canvas);
        using var haze = glow && !hazeKept ? Skia.Haze(SKBlurStyle.Normal, Glow / 2, canvas) : null;
        canvas.Scale(_scale, -_scale);
        for (int pass = haze is not null ? 0 : 1; pass < (hazeOnly ? 1 : 3); pass++)
        {
            foreach (var (blob, marked) in pass == 1 && Outline <= 0 ? [] : _runs)
            {
                var own = pass == 1 ? OutlineColor : pass == 0 ? HazeColor(marked) : marked ?? Color.WithAlpha(1);
                var paint = painter.Paint(pass == 0 ? own : own.WithAlpha(own.A * Color.A), Blend);
                paint.MaskFilter = pass == 0 ? haze : null;
                paint.Style = pass == 2 ? SKPaintStyle.Fill : SKPaintStyle.StrokeAndFill;
                (paint.StrokeWidth, paint.StrokeJoin) = (2 * (Outline + (pass == 0 ? GlowSpread : 0)) / _scale, SKStrokeJoin.Round);
                canvas.DrawText(blob, 0, 0, paint);
            }
        }
    }

    /// <summary>Where the letters, their outline and three times the haze's reach fall, in the box's space.</summary>
    private SKRect Area()
    {
        var area = SKRect.Empty;
        foreach (var (blob, _) in _runs)
        {
            var letters = blob.Bounds;
            area.Union(new SKRect(letters.Left * _scale, -letters.Bottom * _scale, letters.Right * _scale, -letters.Top * _scale));
        }

        float reach = Outline + GlowSpread + 1.5f * Glow + 1;
        area.Inflate(reach, reach);
        return area;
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
            canvas.DrawImage(_haze.Runs[i].Image, _haze.Runs[i].Area, Skia.Smooth, painter.Paint(HazeColor(_runs[i].Color), Blend));
        }

        return true;
    }

    /// <summary>A haze follows the letters' own alpha as it follows the groups' fade.</summary>
    private Color HazeColor(Color? marked)
    {
        var own = GlowColor ?? marked ?? Color.WithAlpha(1);
        return own.WithAlpha(Color.A > 0 ? own.A * MathF.Pow(Color.A, Math.Clamp(GlowFade, 0, 1)) : 0);
    }

    private (SKImage? Image, SKRect Area) MakeHaze(SKTextBlob blob, float density)
    {
        // The outline, and three times the blur's reach.
        float reach = Outline + GlowSpread + 1.5f * Glow + 1 / density;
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
                StrokeWidth = 2 * (Outline + GlowSpread) / _scale, StrokeJoin = SKStrokeJoin.Round,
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
