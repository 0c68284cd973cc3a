using Vorn.Tools.Bot.Planning;

namespace Vorn.Tools.Bot.Navigation;

/// <summary>Tells how far cells are from the goal: over the floor where a way leads there, else as the crow flies.</summary>
internal sealed class Compass
{
    private DistanceField? _field;
    private CellSet? _floor, _sources;
    private Vector2 _center;

    public bool FindsWay { get; private set; }

    public void Aim(Terrain terrain, Goal goal, Vector2 cat)
    {
        var sources = terrain.Cover(goal, 0, new CellSet(terrain.Grid));
        if (_field is null || !terrain.Floor.SameAs(_floor!) || !sources.SameAs(_sources!))
            (_field, _floor, _sources) = (new DistanceField(terrain, sources.Cells()), terrain.Floor, sources);
        (_center, FindsWay) = (goal.Center, float.IsFinite(_field.From(cat)));
    }

    public float DistanceAt(int cell) => FindsWay ? _field![cell] : Vector2.Distance(_floor!.Grid.CenterOf(cell), _center);
}
