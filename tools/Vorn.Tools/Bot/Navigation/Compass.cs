using Vorn.Tools.Bot.Planning;

namespace Vorn.Tools.Bot.Navigation;

/// <summary>Tells how far cells are from the goal: over the floor where a way leads there, else as the crow flies.</summary>
internal sealed class Compass
{
    private const int FirstGlances = 24, LaterGlances = 3;
    private const float SecondsGlanced = 12;

    private readonly RandomSource _whim = new(1);
    private DistanceField? _field;
    private Vector2 _center;

    // What the field was measured over, kept as copies: sets made a survey ago would live on into the collector's
    // oldest heap, and a long fight left tens of megabytes of them there.
    private Sets? _last, _next;

    public bool FindsWay { get; private set; }

    /// <param name="isJourney">It is worth finding out which parts of the floor a moving wall never uncovers.</param>
    public void Aim(Terrain terrain, Goal goal, Vector2 cat, bool isJourney)
    {
        var (last, next) = (_last?.Grid == terrain.Grid ? _last : null, _next?.Grid == terrain.Grid ? _next! : new Sets(terrain.Grid));
        var sources = terrain.Cover(goal, 0, next.Sources);
        bool isSameFloor = last is not null && terrain.Floor.SameAs(last.Floor);
        next.HasBuried = isJourney;
        if (isJourney)
            Uncover(terrain, isSameFloor && last!.HasBuried ? last.Buried : null, next);
        if (!isSameFloor || !sources.SameAs(last!.Sources) || next.HasBuried != last.HasBuried || next.HasBuried && !next.Buried.SameAs(last.Buried))
            DistanceField.Measure(ref _field, terrain, sources.Cells(), next.HasBuried ? next.Buried : null);
        next.Floor.CopyFrom(terrain.Floor);
        (_last, _next, _center) = (next, last, goal.Center);
        FindsWay = float.IsFinite(_field!.From(cat));
    }

    public float DistanceAt(int cell) => FindsWay ? _field![cell] : Vector2.Distance(_last!.Grid.CenterOf(cell), _center);

    private void Uncover(Terrain terrain, CellSet? known, Sets into)
    {
        var buried = into.Buried.CopyFrom(known ?? terrain.Floor);
        for (int glances = known is null ? FirstGlances : LaterGlances; glances > 0 && !buried.IsEmpty; glances--)
        {
            terrain.Foresee((int)(_whim.Value * SecondsGlanced / MathF.Max(terrain.Now.Length, 0.01f)), null, into.Open, into.Lava);
            buried.Remove(into.Open);
        }
    }

    private sealed class Sets(Grid grid)
    {
        public Grid Grid => grid;

        public CellSet Floor { get; } = new(grid);

        public CellSet Sources { get; } = new(grid);

        public CellSet Buried { get; } = new(grid);

        public CellSet Open { get; } = new(grid);

        public CellSet Lava { get; } = new(grid);

        public bool HasBuried { get; set; }
    }
}
