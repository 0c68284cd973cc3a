/*
 * Turns a font file into a face at one fixed size and answers, by code point, for glyph and
 * advance, each measured on first request and then kept.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>A typeface.</summary>
[AssetFile(".ttf", Shared = true, Lasting = true)]
public sealed class Font
{
    /// <summary>Text is laid out at this size and scaled.</summary>
    internal const float LayoutSize = 32;

    private readonly ConcurrentDictionary<int, (ushort Glyph, float Advance)> _letters = new();

    private Font(ContentFile file)
    {
        Name = file.Name;
        var typeface = SKTypeface.FromFile(file.FullPath) ?? throw new ContentException(file.Path, 1, "this is not a font");
        // Without hinting, and with linear metrics, advances measured at 32 stay in proportion
        // when text is scaled.
        Face = new SKFont(typeface, LayoutSize) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        Face.MeasureText("H", out var capital);
        // Skia's y runs down, so a capital spanning -22 to 0 has MidY -11 and gives 11.
        CapitalMiddle = -capital.MidY;
    }

    public string Name { get; }

    internal SKFont Face { get; }

    /// <summary>How far the middle of a capital lies above the base line.</summary>
    internal float CapitalMiddle { get; }

    public static Font Load(ContentFile file) => new(file);

    /// <summary>
    /// Glyph 0 is the font's own mark for a missing character.
    /// </summary>
    public bool Has(int codePoint) => Letter(codePoint).Glyph != 0;

    /// <summary>
    /// A lone surrogate or a value above 0x10FFFF throws in ConvertFromUtf32, so Has throws for it
    /// too.
    /// </summary>
    internal (ushort Glyph, float Advance) Letter(int codePoint) => _letters.GetOrAdd(
        codePoint, static (code, face) => (face.GetGlyph(code), face.MeasureText(char.ConvertFromUtf32(code))), Face);
}
