using Vorn.Tools.Bot.Planning;
using Vorn.Tools.Bot.Sight;

namespace Vorn.Tools.Bot.Navigation;

/// <summary>While no way leads to a destination, tries the plates and levers within reach, the least tried first.</summary>
internal sealed class Errands(Eyes eyes, Navigator navigator)
{
    /// <summary>Seconds without progress after which a way counts as shut, though only moving things bar it.</summary>
    private const float Patience = 9;

    private const float SecondsBetweenLooks = 0.25f, SecondsToAnswer = 0.2f;

    private const string Heading = "heading for";

    private readonly Dictionary<TriggerElement, int> _tries = [];
    private DistanceField? _field;
    private readonly RandomSource _whim = new(1);
    private TriggerElement? _errand;
    private Goal? _destination;
    private Vector2 _lastOff;
    private float _nextLook, _progress, _progressAt;
    private bool _isSteppingOff;

    public string Doing { get; private set; } = "";

    /// <summary>The goal to head for now, on the way to the nearest of some destinations; none when there is nothing to do.</summary>
    public Goal? Next(Vector2 cat, IReadOnlyList<Goal> destinations)
    {
        bool isDone = _errand is not null && (!_errand.IsRunning || _errand.Progress >= 1);
        if (isDone || Time.RealNow >= _nextLook || _destination is not null && !destinations.Contains(_destination))
            Choose(cat, destinations, isDone);
        return _errand is null ? _destination : Work(_errand, cat);
    }

    private void Choose(Vector2 cat, IReadOnlyList<Goal> destinations, bool isDone)
    {
        _nextLook = Time.RealNow + SecondsBetweenLooks;
        var switches = Stage.FindAll<TriggerElement>();
        if (switches.Count == 0 && destinations.Count == 1)
        {
            (_errand, _destination, Doing) = (null, destinations[0], Heading);
            return;
        }

        var terrain = navigator.Survey();
        var nearby = terrain.Grid.Steps().Select(step => terrain.Grid.IndexOf(cat) + step.Offset);
        var field = DistanceField.Measure(ref _field, terrain, nearby.Where(terrain.Floor.Has));
        var cells = new CellSet(terrain.Grid);
        bool isStalled = navigator.SecondsWithoutProgress > Patience;
        _destination = destinations.MinBy(DistanceTo);

        if (_errand is not null)
        {
            if (!isDone && !isStalled && float.IsFinite(DistanceTo(GoalOf(_errand))))
                return;
            _tries[_errand] = _tries.GetValueOrDefault(_errand) + 1;
            _errand = null;
            isStalled = false;
        }

        bool isOpen = _destination is not null && float.IsFinite(DistanceTo(_destination));
        Doing = isOpen ? Heading : "with no way open and no plate or lever to try, short of";
        if (isOpen && !isStalled)
            return;

        // Doors that shut again may need a certain order: first the longest lasting, then the nearest, then any.
        _errand = switches.Where(one => one.Progress < 1 && !(one.isUsed && one.timeToReturn == 0))
            .Select(one => (Switch: one, Tries: _tries.GetValueOrDefault(one), Distance: DistanceTo(GoalOf(one))))
            .Where(one => float.IsFinite(one.Distance))
            .OrderBy(one => one.Tries).ThenByDescending(one => one.Tries == 0 ? Lasts(one.Switch) : 0)
            .ThenBy(one => one.Tries < 2 ? one.Distance : _whim.Value)
            .FirstOrDefault().Switch;
        if (_errand is not null)
            (_lastOff, _isSteppingOff, _progressAt, Doing) = (cat, false, Time.Now, $"working {_errand.Owner.Path} at");

        float DistanceTo(Goal goal) =>
            terrain.Cover(goal, 0, cells).Cells().Select(cell => field[cell]).DefaultIfEmpty(float.PositiveInfinity).Min();
    }

    /// <summary>A switch that does not answer may work by chance, or have let go under the cat: step off it and on again.</summary>
    private Goal Work(TriggerElement element, Vector2 cat)
    {
        var goal = GoalOf(element);
        if (goal.Figure.DistanceTo(cat) > CatSize.Body + 0.3f)
            (_lastOff, _isSteppingOff) = (cat, false);
        if (!goal.Contains(cat) || element.Progress > _progress)
            _progressAt = Time.Now;
        _progress = element.Progress;
        _isSteppingOff |= Time.Now - _progressAt > SecondsToAnswer;
        if (!_isSteppingOff)
            return goal;

        bool knowsWayOff = goal.Figure.DistanceTo(_lastOff) > CatSize.Body;
        return new PointGoal(knowsWayOff ? _lastOff : goal.Center + Maths.Direction(Time.Now * 60) * (goal.Figure.Radius + 1.5f), 0);
    }

    private static float Lasts(TriggerElement element) => element.type == TriggerElement.TriggerType.Trigger
        ? 1 / element.backwardSpeed
        : element.timeToReturn > 0 ? element.timeToReturn + 1 : float.PositiveInfinity;

    private TouchGoal GoalOf(TriggerElement element) => new(eyes.FigureOf(element));
}
