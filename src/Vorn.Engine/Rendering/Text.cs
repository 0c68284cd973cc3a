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

    private readonly List<(SKTextBlob Blob, Color? Color)> _runs = [];
    private object? _laidOutFor;
    private object? _bakedFor;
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
        using var haze = Glow > 0 ? Skia.Haze(SKBlurStyle.Normal, Glow / 2, canvas) : null;
        canvas.Scale(_scale, -_scale);
        for (int pass = Glow > 0 ? 0 : 1; pass < 3; pass++)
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
