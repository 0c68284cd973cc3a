namespace Vorn.Tools.Bot.Planning;

/// <summary>
/// Every cell that the cat can be in after each step, alive. Growing it goes forward in time; narrowing it goes back and
/// leaves only the cells that lead to the ones kept. There is a layer for each number of steps spent in lava.
/// </summary>
internal sealed class Reachability(Grid grid)
{
    private readonly List<Slice> _slices = [];
    private readonly CellSet _spread = new(grid), _merged = new(grid), _wet = new(grid);
    private int _layers;

    public Grid Grid => grid;

    /// <summary>The last step that the cat lives to see.</summary>
    public int Last { get; private set; }

    public void Start(int cell, int lavaSteps)
    {
        (_layers, Last) = (lavaSteps + 1, 0);
        for (int layer = 0; layer < _layers; layer++)
            At(0).Layers[layer].Clear().Add(cell);
    }

    /// <summary>Adds a step, unless the cat cannot survive it.</summary>
    public bool Grow(Terrain terrain, Vector2 start)
    {
        Slice before = At(Last), next = At(Last + 1);
        terrain.Foresee(Last + 1, start, next.Open, next.Lava);
        _wet.Clear();
        for (int layer = 0; layer < _layers; layer++)
        {
            _spread.SpreadFrom(before.Layers[layer]).Keep(next.Open);
            next.Layers[layer].CopyFrom(_spread).Remove(next.Lava).Add(_wet);
            _wet.CopyFrom(_spread);
        }
        if (next.Layers[_layers - 1].IsEmpty)
            return false;
        Last++;
        return true;
    }

    /// <summary>Keeps only the ways that pass through <paramref name="cells"/> at a step.</summary>
    public void Narrow(int step, CellSet cells)
    {
        for (int layer = 0; layer < _layers; layer++)
            At(step).Layers[layer].Keep(cells);
        for (; step > 0; step--)
        {
            Slice before = At(step - 1), next = At(step);
            for (int layer = 0; layer < _layers; layer++)
            {
                _merged.CopyFrom(next.Layers[layer]).Remove(next.Lava);
                if (layer + 1 < _layers)
                    _merged.Add(_wet.CopyFrom(next.Layers[layer + 1]).Keep(next.Lava));
                before.Layers[layer].Keep(_spread.SpreadFrom(_merged));
            }
        }
    }

    /// <summary>The cells of all layers; good until the next call.</summary>
    public CellSet Cells(int step)
    {
        _merged.Clear();
        for (int layer = 0; layer < _layers; layer++)
            _merged.Add(At(step).Layers[layer]);
        return _merged;
    }

    public bool Has(int step, int lavaSteps, int cell) => lavaSteps < _layers && _slices[step].Layers[lavaSteps].Has(cell);

    public CellSet Open(int step) => _slices[step].Open;

    public CellSet Lava(int step) => _slices[step].Lava;

    private Slice At(int step)
    {
        if (step == _slices.Count)
            _slices.Add(new Slice(new CellSet(grid), new CellSet(grid), []));
        var slice = _slices[step];
        while (slice.Layers.Count < _layers)
            slice.Layers.Add(new CellSet(grid));
        return slice;
    }

    private sealed record Slice(CellSet Open, CellSet Lava, List<CellSet> Layers);
}
