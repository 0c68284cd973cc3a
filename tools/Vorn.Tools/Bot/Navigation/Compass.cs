using Vorn.Tools.Bot.Planning;

namespace Vorn.Tools.Bot.Navigation;

/// <summary>Tells how far cells are from the goal: over the floor where a way leads there, else as the crow flies.</summary>
internal sealed class Compass
{
    private const int FirstGlances = 24, LaterGlances = 3;
    private const float SecondsGlanced = 12;

    private readonly RandomSource _whim = new(1);
    private DistanceField? _field;
    private CellSet? _floor, _sources, _buried;
    private Vector2 _center;

    public bool FindsWay { get; private set; }

    /// <param name="isJourney">It is worth finding out which parts of the floor a moving wall never uncovers.</param>
    public void Aim(Terrain terrain, Goal goal, Vector2 cat, bool isJourney)
    {
        var sources = terrain.Cover(goal, 0, new CellSet(terrain.Grid));
        bool isSameFloor = _floor is not null && terrain.Floor.SameAs(_floor);
        var buried = isJourney ? Uncover(terrain, isSameFloor ? _buried : null) : null;
        if (!isSameFloor || !sources.SameAs(_sources!) || !(buried is null ? _buried is null : _buried?.SameAs(buried) == true))
            DistanceField.Measure(ref _field, terrain, sources.Cells(), buried);
        (_floor, _sources, _buried, _center) = (terrain.Floor, sources, buried, goal.Center);
        FindsWay = float.IsFinite(_field!.From(cat));
    }

    public float DistanceAt(int cell) => FindsWay ? _field![cell] : Vector2.Distance(_floor!.Grid.CenterOf(cell), _center);

    private CellSet Uncover(Terrain terrain, CellSet? known)
    {
        CellSet buried = new CellSet(terrain.Grid).CopyFrom(known ?? terrain.Floor), open = new(terrain.Grid), lava = new(terrain.Grid);
        for (int glances = known is null ? FirstGlances : LaterGlances; glances > 0 && !buried.IsEmpty; glances--)
        {
            terrain.Foresee((int)(_whim.Value * SecondsGlanced / MathF.Max(terrain.Now.Length, 0.01f)), null, open, lava);
            buried.Remove(open);
        }
        return buried;
    }
}
