namespace Vorn.Tools.Bot.Planning;

/// <summary>The hazards of one instant, sorted into the ground that they leave for good and those that move over it.</summary>
internal sealed class Terrain
{
    private readonly List<Hazard> _moving = [], _movingLava = [];
    private readonly Raster _raster;
    private readonly CellSet _covered;

    public Terrain(Grid grid, IEnumerable<Hazard> hazards, Moment now)
    {
        (Grid, Now, _raster, _covered, Lava) = (grid, now, new Raster(grid), new CellSet(grid), new CellSet(grid));
        List<Hazard> walls = [], pools = [];
        foreach (var hazard in hazards)
            (hazard.IsFixed() ? hazard.IsLava ? pools : walls : hazard.IsLava ? _movingLava : _moving).Add(hazard);

        Paint(walls, _raster.Onto(_covered), now);
        Paint(pools, _raster.Onto(Lava), now);
        Floor = CellSet.WithoutRim(grid).Remove(_covered);
        HasLava = pools.Count + _movingLava.Count > 0;
    }

    public Grid Grid { get; }

    public Moment Now { get; }

    public CellSet Floor { get; }

    public CellSet Lava { get; }

    public bool HasLava { get; }

    /// <summary>
    /// Works out the cells that are open, and those under lava, some steps on; given a start, only those within reach.
    /// </summary>
    public void Foresee(int step, Vector2? start, CellSet open, CellSet lava)
    {
        float range = start is null ? float.PositiveInfinity : (step + 1) * Grid.Reach * Grid.Cell;
        Paint(_moving, _raster.Onto(_covered, start ?? default, range), Now.Step(step));
        open.CopyFrom(Floor).Remove(_covered);
        Paint(_movingLava, _raster.Onto(lava, start ?? default, range), Now.Step(step));
        lava.Add(Lava);
    }

    public CellSet Cover(Goal goal, int step, CellSet cells)
    {
        goal.Paint(_raster.Onto(cells), Now.Step(step));
        return cells.Keep(Floor);
    }

    private static void Paint(List<Hazard> hazards, IBrush brush, in Moment moment)
    {
        foreach (var hazard in hazards)
            hazard.Paint(brush, moment);
    }
}
