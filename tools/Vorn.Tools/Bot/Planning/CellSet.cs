/*
 * Stores the grid row by row, 64 cells to a word and grid.Words words to a row, so that combining
 * and spreading sets works on whole words. Operations between sets change the one they are called
 * on and return it for chaining, so contents still needed must be copied first. Both sets must
 * belong to the same grid, as their words are paired by index alone.
 */
namespace Vorn.Tools.Bot.Planning;

/// <summary>A set of cells, a bit each, so that every place the cat could be takes its next step at once.</summary>
internal sealed class CellSet(Grid grid)
{
    public Grid Grid { get; } = grid;

    public ulong[] Bits { get; } = new ulong[grid.Words * grid.Rows];

    public bool IsEmpty => !Bits.AsSpan().ContainsAnyExcept(0UL);

    public static CellSet WithoutRim(Grid grid)
    {
        var set = new CellSet(grid);
        for (int row = Grid.Reach; row < grid.Rows - Grid.Reach; row++)
            set.AddRun(row, Grid.Reach, grid.Columns - Grid.Reach - 1);
        return set;
    }

    /// <summary>
    /// A shift of a ulong uses only the low six bits of its count, so the cell number needs no
    /// masking: cell 70 is bit 6 of word 1.
    /// </summary>
    public bool Has(int cell) => (Bits[cell >> 6] >> cell & 1) != 0;

    public void Add(int cell) => Bits[cell >> 6] |= 1UL << cell;

    public void AddRun(int row, int first, int last)
    {
        int start = row * Grid.Words;
        for (int word = first >> 6; word <= last >> 6; word++)
        {
            // Both ends are included. A run from 60 to 66 sets bits 60 to 63 of the first word
            // and, as ~66 shifts by 61, bits 0 to 2 of the next.
            ulong fromFirst = word == first >> 6 ? ~0UL << first : ~0UL;
            Bits[start + word] |= word == last >> 6 ? fromFirst & ~0UL >> ~last : fromFirst;
        }
    }

    public CellSet Clear()
    {
        Array.Clear(Bits);
        return this;
    }

    public CellSet CopyFrom(CellSet other)
    {
        other.Bits.CopyTo(Bits, 0);
        return this;
    }

    public CellSet Add(CellSet other)
    {
        ulong[] mine = Bits, theirs = other.Bits;
        for (int i = 0; i < mine.Length; i++)
            mine[i] |= theirs[i];
        return this;
    }

    public CellSet Keep(CellSet other)
    {
        ulong[] mine = Bits, theirs = other.Bits;
        for (int i = 0; i < mine.Length; i++)
            mine[i] &= theirs[i];
        return this;
    }

    public CellSet Remove(CellSet other)
    {
        ulong[] mine = Bits, theirs = other.Bits;
        for (int i = 0; i < mine.Length; i++)
            mine[i] &= ~theirs[i];
        return this;
    }

    public bool Overlaps(CellSet other)
    {
        ulong[] mine = Bits, theirs = other.Bits;
        for (int i = 0; i < mine.Length; i++)
        {
            if ((mine[i] & theirs[i]) != 0)
                return true;
        }
        return false;
    }

    public bool SameAs(CellSet other) => Grid == other.Grid && Bits.AsSpan().SequenceEqual(other.Bits);

    /// <summary>
    /// Becomes every cell within one of <see cref="Grid.Steps"/> from <paramref name="source"/>, which must keep off the rim.
    /// </summary>
    public CellSet SpreadFrom(CellSet source)
    {
        // This set is emptied before the source is read, so the source must be another set.
        ulong[] to = Clear().Bits, from = source.Bits;
        int row = Grid.Words;
        // The outer rows are left out, or the writes up to three rows away would fall outside the
        // array.
        for (int i = Grid.Reach * row; i < from.Length - Grid.Reach * row; i++)
        {
            ulong here = from[i], west = from[i - 1], east = from[i + 1];
            if ((here | west >> 61 | east << 61) == 0)
                continue;
            // Bits pushed over a word's edge come in from its neighbours. At the end of a row that
            // neighbour belongs to another row, which is why the source must keep off the rim. A
            // lone cell grows to 29: seven in its own row, five in each of the two rows above and
            // below, and one in each third row.
            ulong two = here | here << 1 | here << 2 | here >> 1 | here >> 2 | west >> 63 | west >> 62 | east << 63 | east << 62;
            to[i] |= two | here << 3 | here >> 3 | west >> 61 | east << 61;
            to[i - row] |= two;
            to[i + row] |= two;
            to[i - 2 * row] |= two;
            to[i + 2 * row] |= two;
            to[i - 3 * row] |= here;
            to[i + 3 * row] |= here;
        }
        return this;
    }

    public IEnumerable<int> Cells()
    {
        for (int i = 0; i < Bits.Length; i++)
        {
            // Clears the lowest set bit each time, so cells come in rising order. They are read as
            // the caller asks for them, so the set should not change meanwhile.
            for (ulong rest = Bits[i]; rest != 0; rest &= rest - 1)
                yield return i * 64 + BitOperations.TrailingZeroCount(rest);
        }
    }
}
