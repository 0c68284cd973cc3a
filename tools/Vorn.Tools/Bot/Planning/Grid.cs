namespace Vorn.Tools.Bot.Planning;

/// <summary>The square cells that the bot plans on. A cell's index is also its bit in a <see cref="CellSet"/>.</summary>
internal sealed record Grid(int Left, int Bottom, int Columns, int Rows)
{
    public const float Cell = 0.25f;

    /// <summary>How many cells one step may cover. A rim this wide is never open, so no step leaves the grid.</summary>
    public const int Reach = 3;

    public int Words { get; } = (Columns + 63) / 64;

    public int Stride => Words * 64;

    public static Grid Over(Vector2 min, Vector2 max)
    {
        int left = (int)MathF.Floor(min.X / Cell) - Reach, bottom = (int)MathF.Floor(min.Y / Cell) - Reach;
        int right = (int)MathF.Ceiling(max.X / Cell) + Reach, top = (int)MathF.Ceiling(max.Y / Cell) + Reach;
        return new Grid(left, bottom, right - left + 1, top - bottom + 1);
    }

    /// <summary>A point in cell coordinates, where whole numbers are the centres of cells.</summary>
    public Vector2 ToCells(Vector2 point) => point / Cell - new Vector2(Left, Bottom);

    public int IndexOf(Vector2 point)
    {
        var cells = ToCells(point);
        return Math.Clamp((int)MathF.Round(cells.Y), Reach, Rows - Reach - 1) * Stride
            + Math.Clamp((int)MathF.Round(cells.X), Reach, Columns - Reach - 1);
    }

    public Vector2 CenterOf(int index) => new Vector2(Left + index % Stride, Bottom + index / Stride) * Cell;

    /// <summary>What one step may add to an index, and how far that is, shortest first.</summary>
    public (int Offset, float Length)[] Steps() =>
    [
        .. from y in Enumerable.Range(-Reach, 2 * Reach + 1)
           from x in Enumerable.Range(-Reach, 2 * Reach + 1)
           where x * x + y * y <= Reach * Reach
           orderby x * x + y * y
           select (y * Stride + x, MathF.Sqrt(x * x + y * y) * Cell),
    ];
}
