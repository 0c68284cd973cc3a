namespace Vorn.Tools.Bot.Planning;

/// <summary>
/// How far every cell is from some sources over the fixed ground, where lava and the edges of the floor count for more.
/// </summary>
internal sealed class DistanceField
{
    private const int Straight = 5, Diagonal = 7, EdgeToll = 2, LavaToll = 25, BuriedToll = 200, Buckets = 256;
    private const int Unreached = int.MaxValue;

    private readonly Grid _grid;
    private readonly int[] _costs;

    private DistanceField(Grid grid) => (_grid, _costs) = (grid, new int[grid.Stride * grid.Rows]);

    /// <summary>
    /// Measures again in the field of an earlier call where the grid is the same, as a field is too large for the
    /// collector to let go of cheaply, and the bot asks for one every few seconds.
    /// </summary>
    /// <param name="buried">Cells that something moving has never been seen to leave.</param>
    public static DistanceField Measure(ref DistanceField? reused, Terrain terrain, IEnumerable<int> sources, CellSet? buried = null)
    {
        if (reused is null || reused._grid != terrain.Grid)
            reused = new DistanceField(terrain.Grid);
        reused.Fill(terrain, sources, buried);
        return reused;
    }

    private void Fill(Terrain terrain, IEnumerable<int> sources, CellSet? buried)
    {
        Array.Fill(_costs, Unreached);
        var edges = new CellSet(_grid).SpreadFrom(CellSet.WithoutRim(_grid).Remove(terrain.Floor));
        int up = _grid.Stride;
        ReadOnlySpan<int> neighbours = [1, -1, up, -up, up + 1, up - 1, 1 - up, -1 - up];

        // Costs are small whole numbers, so a ring of buckets serves as the priority queue.
        var buckets = Enumerable.Range(0, Buckets).Select(_ => new Stack<int>()).ToArray();
        foreach (int source in sources)
        {
            _costs[source] = 0;
            buckets[0].Push(source);
        }
        for (int cost = 0, highest = 0; cost <= highest; cost++)
        {
            while (buckets[cost % Buckets].TryPop(out int cell))
            {
                if (_costs[cell] != cost)
                    continue;
                int left = cost + (edges.Has(cell) ? EdgeToll : 0) + (terrain.Lava.Has(cell) ? LavaToll : 0)
                    + (buried?.Has(cell) == true ? BuriedToll : 0);
                for (int i = 0; i < neighbours.Length; i++)
                {
                    int next = cell + neighbours[i], total = left + (i < 4 ? Straight : Diagonal);
                    if (total >= _costs[next] || !terrain.Floor.Has(next))
                        continue;
                    _costs[next] = total;
                    buckets[total % Buckets].Push(next);
                    highest = Math.Max(highest, total);
                }
            }
        }
    }

    /// <summary>In units; infinite where no way leads.</summary>
    public float this[int cell] => _costs[cell] == Unreached ? float.PositiveInfinity : _costs[cell] * (Grid.Cell / Straight);

    /// <summary>The distance of a point that may lie a little too close to a wall to be on the floor itself.</summary>
    public float From(Vector2 point)
    {
        int cell = _grid.IndexOf(point);
        return float.IsFinite(this[cell]) ? this[cell] : _grid.Steps().Min(step => this[cell + step.Offset] + step.Length);
    }
}
