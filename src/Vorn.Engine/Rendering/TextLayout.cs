/*
 * Splits markup into colour tags and characters, then places the letters in one pass of the
 * constructor. Tags change a stack of colours, whose top colours each following letter. A letter
 * that would pass the widest length sends everything since the last break to a new line, and the
 * line widths are measured at the end.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Vorn.Engine.Rendering;

/// <summary>Letters with their fonts and colours, broken into lines. Lengths are at <see cref="Font.LayoutSize"/>.</summary>
internal sealed partial class TextLayout
{
    /// <summary>Japanese marks and small kana, which may not begin a line.</summary>
    private const string NeverFirst = "？！）ーっゃゅょッャュョァィゥェォ";

    public TextLayout(string markup, Font font, float spacing, float widest)
    {
        Stack<Color> colors = [];
        float x = 0;
        int line = 0, lastBreak = -1;
        foreach (Match piece in Piece().Matches(markup))
        {
            if (piece.Groups["color"].Success)
            {
                colors.Push(Color.Parse(piece.Groups["color"].Value));
                continue;
            }

            if (piece.Value == "</color>")
            {
                // A closing tag with no open colour is ignored.
                colors.TryPop(out _);
                continue;
            }

            // Half of a surrogate pair on its own becomes the replacement character.
            int code = Rune.TryGetRuneAt(piece.Value, 0, out var rune) ? rune.Value : Rune.ReplacementChar.Value;
            // Control characters such as a newline skip the search for a font and are laid out
            // with the glyph of a space.
            var face = code < ' ' || font.Has(code) ? font : Fallbacks.FirstOrDefault(other => other.Has(code));
            var (glyph, advance) = (face ?? font).Letter(code < ' ' ? ' ' : code);
            LacksGlyphs |= face is null;

            // Scripts without spaces break between any two letters.
            lastBreak = code >= 0x3040 && !NeverFirst.Contains(piece.Value[0]) ? Letters.Count : lastBreak;
            // A break at index 0 would only leave an empty first line. Spaces and newlines may
            // overhang, so they never cause a wrap.
            if (code > ' ' && x + advance > widest && lastBreak > 0)
            {
                // With x at 95 and the break letter at 60, that letter moves to 0 and x becomes
                // 35. If the break is at the letter about to be added, nothing moves and x becomes
                // 0.
                float shift = lastBreak < Letters.Count ? Letters[lastBreak].X : x;
                line++;
                for (int i = lastBreak; i < Letters.Count; i++)
                {
                    Letters[i] = Letters[i] with { X = Letters[i].X - shift, Line = line };
                }

                (x, lastBreak) = (x - shift, -1);
            }

            Letters.Add(new Letter(face ?? font, glyph, colors.TryPeek(out var color) ? color : null, x, code > ' ' ? advance : 0, line));
            (x, line, lastBreak) = code == '\n' ? (0, line + 1, -1) : (x + advance + spacing, line, code == ' ' ? Letters.Count : lastBreak);
        }

        // Spaces have width 0, so trailing ones do not count; a line without visible letters gets
        // 0.
        Widths = [.. Enumerable.Range(0, line + 1).Select(row =>
            Letters.Where(letter => letter.Line == row && letter.Width > 0).Select(letter => letter.X + letter.Width).DefaultIfEmpty().Max())];
    }

    public static IEnumerable<Font> Fallbacks => Runtime.Current.Project.Fonts.Select(Assets.Get<Font>);

    public List<Letter> Letters { get; } = [];

    public float[] Widths { get; }

    public bool LacksGlyphs { get; }

    /// <summary>
    /// The order matters: a tag or surrogate pair must be tried before a single character.
    /// Malformed tags come out as plain text, and carriage returns are dropped.
    /// </summary>
    [GeneratedRegex(@"<color=""?#?(?<color>[0-9a-fA-F]{6}(?:[0-9a-fA-F]{2})?)""?>|</color>|[\uD800-\uDBFF][\uDC00-\uDFFF]|[^\r]")]
    private static partial Regex Piece();

    internal readonly record struct Letter(Font Font, ushort Glyph, Color? Color, float X, float Width, int Line);
}
