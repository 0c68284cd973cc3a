/*
 * Turns shapes into runs of cells, row by row, in cell coordinates. Onto must come first: it
 * clears the target set, and the shapes painted after it only add cells. Polygon works out its
 * interior in a scratch set by flipping bits, while the Capsule call for each edge puts the grown
 * outline straight into the target.
 */
namespace Vorn.Tools.Bot.Planning;

/// <summary>Adds to a set the cells whose centres the shapes cover.</summary>
internal sealed class Raster(Grid grid) : IBrush
{
    private readonly CellSet _inside = new(grid);
    private CellSet _target = new(grid);
    private Vector2 _focus;
    private float _range;

    /// <summary>Starts on an empty set. Shapes farther than <paramref name="range"/> from the focus may be left out.</summary>
    public Raster Onto(CellSet target, Vector2 focus = default, float range = float.PositiveInfinity)
    {
        (_target, _focus, _range) = (target.Clear(), focus, range);
        return this;
    }

    public bool Cares(Vector2 center, float radius) => Vector2.Distance(center, _focus) <= radius + _range;

    public void Capsule(Vector2 from, Vector2 to, float radius)
    {
        Vector2 a = grid.ToCells(from), b = grid.ToCells(to);
        float r = radius / Grid.Cell;
        var side = (b - a).Normalized.Perpendicular * r;
        int top = (int)MathF.Min(MathF.Floor(MathF.Max(a.Y, b.Y) + r), grid.Rows - 1);
        for (int row = (int)MathF.Max(MathF.Ceiling(MathF.Min(a.Y, b.Y) - r), 0); row <= top; row++)
        {
            // A capsule is convex, so a row cuts it in a single span, bounded by the outermost
            // crossings of its two circles and two long sides. With no crossing the start values
            // leave last below first, and nothing is added. A radius of 0.5 is 2 cells: a circle
            // centred on column 10 covers 8 to 12 in its middle row.
            float left = float.MaxValue, right = float.MinValue;
            CrossCircle(a, r, row, ref left, ref right);
            CrossCircle(b, r, row, ref left, ref right);
            CrossLine(a + side, b + side, row, ref left, ref right);
            CrossLine(a - side, b - side, row, ref left, ref right);
            int first = Math.Max((int)MathF.Ceiling(left), 0), last = Math.Min((int)MathF.Floor(right), grid.Columns - 1);
            if (first <= last)
                _target.AddRun(row, first, last);
        }
    }

    public void Polygon(Vector2[][] rings, in Matrix3x2 toWorld, bool inverted, float grow)
    {
        // An inverted shape starts full, so the same flips carve its interior out instead of
        // filling it in.
        Array.Fill(_inside.Bits, inverted ? ~0UL : 0);
        foreach (var ring in rings)
        {
            var from = Vector2.Transform(ring[^1], toWorld);
            foreach (var corner in ring)
            {
                var to = Vector2.Transform(corner, toWorld);
                FlipRightOf(grid.ToCells(from), grid.ToCells(to));
                Capsule(from, to, grow);
                from = to;
            }
        }
        _target.Add(_inside);
    }

    /// <summary>
    /// Flips each cell at or right of the edge in the rows that it spans. Once all edges are done,
    /// a cell has been flipped once for each edge to its left, and an odd count means enclosed. The
    /// rows exclude the upper end, so a shared corner counts once and a level edge has no rows.
    /// </summary>
    private void FlipRightOf(Vector2 a, Vector2 b)
    {
        int end = (int)MathF.Min(MathF.Ceiling(MathF.Max(a.Y, b.Y)), grid.Rows);
        for (int row = (int)MathF.Max(MathF.Ceiling(MathF.Min(a.Y, b.Y)), 0); row < end; row++)
        {
            // An edge left of the grid is clamped to column 0 rather than skipped, since the whole
            // row still needs its flip.
            int column = Math.Max((int)MathF.Ceiling(a.X + (row - a.Y) * (b.X - a.X) / (b.Y - a.Y)), 0);
            // The shift uses only the low six bits of column: column 70 starts at bit 6 of word 1,
            // and the words after it flip whole.
            for (int word = column >> 6; word < grid.Words; word++)
                _inside.Bits[row * grid.Words + word] ^= word == column >> 6 ? ~0UL << column : ~0UL;
        }
    }

    private static void CrossCircle(Vector2 center, float radius, float y, ref float left, ref float right)
    {
        float square = radius * radius - (y - center.Y) * (y - center.Y);
        if (square < 0)
            return;
        float half = MathF.Sqrt(square);
        left = float.MinNative(left, center.X - half);
        right = float.MaxNative(right, center.X + half);
    }

    private static void CrossLine(Vector2 a, Vector2 b, float y, ref float left, ref float right)
    {
        if (a.Y < y == b.Y < y)
            return;
        float x = a.X + (y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
        left = float.MinNative(left, x);
        right = float.MaxNative(right, x);
    }
}
