/*
 * Keeps one route going from step to step: Reconsider checks whether the current route still holds
 * and plans another if not, and Advance moves one frame along it. A route is a list of stops, one
 * per step of framesPerStep frames, and _frame counts from the first. Reconsider must run before
 * the first Advance and again after Forget, since Advance needs a route. Progress is timed in real
 * seconds, and a lack of it makes plans for a journey look further ahead and take more risk.
 */
using Vorn.Tools.Bot.Planning;
using Vorn.Tools.Bot.Sight;

namespace Vorn.Tools.Bot.Navigation;

/// <summary>
/// Follows a route towards a goal, checks it against what it sees at every step, and plans anew when it no longer holds.
/// </summary>
internal sealed class Navigator(Eyes eyes, int framesPerStep)
{
    private const int CheckedSteps = 24, StepsBetweenPlans = 20, StepsBetweenPlansWhileWaiting = 6;
    private const float Careful = 1, Daring = 0.15f;

    /// <summary>How many seconds a plan looks ahead.</summary>
    private const float ShortSight = 1.5f, JourneySight = 6, LongSight = 15;

    /// <summary>Seconds without getting nearer after which it looks further ahead and takes narrow gaps.</summary>
    private const float Patience = 3;

    private readonly Probe _probe = new();
    private readonly LavaAllowance _lava = new();
    private readonly Compass _careful = new(), _daring = new();
    private Planner? _planner;
    private Route? _route;
    private Goal? _goal;
    /// <summary>
    /// The centre as it was when the route was planned, so that a slow drift adds up until it calls
    /// for a new plan.
    /// </summary>
    private Vector2 _goalCenter;
    private int _frame;
    private float _nearest, _nearestAt, _impatientUntil;

    public bool IsBetweenSteps => _route is null || _frame % framesPerStep == 0;

    public float SecondsWithoutProgress => Time.RealNow - _nearestAt;

    public bool SeesNoEscape => _route is { Survives: false };

    private int Step => _frame / framesPerStep;

    public void Forget() => (_route, _goal) = (null, null);

    public Terrain Survey(float caution = Daring) =>
        new(eyes.Grid, eyes.Hazards, new Moment(0, framesPerStep * Time.Step * Time.Scale, caution));

    /// <param name="isJourney">The goal must be reached in the end, so it is worth looking far ahead and taking a risk.</param>
    public void Reconsider(Vector2 cat, Goal goal, bool isJourney)
    {
        bool isOther = _goal is null || goal != _goal && Vector2.Distance(goal.Center, _goalCenter) > 2;
        if (isOther)
            (_nearest, _nearestAt) = (float.PositiveInfinity, Time.RealNow);
        bool hasMoved = goal != _goal && Vector2.Distance(goal.Center, _goalCenter) > Grid.Cell;
        // Watch stands first so that it runs at each call: it adds up the contact time since its
        // last one, and a skipped call would upset the count.
        if (_lava.Watch() | (isOther || hasMoved || !RouteHolds(cat)))
        {
            (_goal, _goalCenter, _frame) = (goal, goal.Center, 0);
            _route = Plan(cat, goal, isJourney);
        }
    }

    /// <summary>Where the cat should be dragged to in this frame.</summary>
    public Vector2 Advance()
    {
        var stops = _route!.Stops;
        int last = stops.Count - 1;
        // Ends at 1, so the last frame of a step lands on the next stop: with 4 frames the shares
        // are 0.25, 0.5, 0.75 and 1. Past the end both stops are the last one, and the cat is kept
        // there.
        float share = (_frame % framesPerStep + 1f) / framesPerStep;
        var waypoint = Vector2.Lerp(stops[Math.Min(Step, last)].Position, stops[Math.Min(Step + 1, last)].Position, share);
        _frame++;
        return waypoint;
    }

    private bool RouteHolds(Vector2 cat)
    {
        if (_route is not { Survives: true, Stops: var stops } || Step >= Math.Min(stops.Count - 1, StepsBetweenPlans))
            return false;
        // A route that does not arrive and will still be within 2 units of the cat 12 steps from
        // now is only biding its time. It is given up after 6 steps instead of 20, so that a new
        // opening is noticed sooner.
        bool waits = !_route.Arrives && Vector2.Distance(cat, stops[Math.Min(Step + CheckedSteps / 2, stops.Count - 1)].Position) < 2;
        if (Vector2.Distance(cat, stops[Step].Position) > Grid.Cell * 1.5f || waits && Step >= StepsBetweenPlansWhileWaiting)
            return false;

        // With less caution than it was planned with, or the least wobble in a forecast would throw the route away.
        var now = new Moment(0, framesPerStep * Time.Step * Time.Scale, _route.Caution * 0.6f);
        for (int ahead = 1; ahead <= CheckedSteps && Step + ahead < stops.Count; ahead++)
        {
            var (stop, moment) = (stops[Step + ahead], now.Step(ahead));
            _probe.At(stop.Position);
            foreach (var hazard in eyes.Restless)
            {
                // Lava that the plan already counted on is no reason to drop the route; other
                // hazards at that stop still are.
                if (!(stop.InLava && hazard.IsLava))
                    hazard.Paint(_probe, moment);
            }
            if (_probe.Distance < 0)
                return false;
        }
        return true;
    }

    private Route Plan(Vector2 cat, Goal goal, bool isJourney)
    {
        if (_planner?.Grid != eyes.Grid)
            _planner = new Planner(eyes.Grid);
        // Impatience outlasts its cause by a second, so that the first bit of progress does not
        // cut the long sight short at once.
        if (SecondsWithoutProgress > Patience)
            _impatientUntil = Time.RealNow + 1;
        bool isImpatient = isJourney && Time.RealNow < _impatientUntil;
        int horizon = (int)((isImpatient ? LongSight : isJourney ? JourneySight : ShortSight) / (framesPerStep * Time.Step));

        var route = PlanWith(Careful, _careful);
        if (!route.Survives || !_careful.FindsWay && !route.Arrives || isImpatient)
        {
            var daring = PlanWith(Daring, _daring);
            route = daring.Beats(route) ? daring : route;
        }

        float remaining = (_careful.FindsWay || !_daring.FindsWay ? _careful : _daring).DistanceAt(eyes.Grid.IndexOf(cat));
        // Only more than a unit gained on the best so far counts, so pacing to and fro is not
        // progress: from 10, the distance must fall below 9.
        if (remaining < _nearest - 1 || goal.Contains(cat))
            (_nearest, _nearestAt) = (remaining, Time.RealNow);
        return route;

        Route PlanWith(float caution, Compass compass)
        {
            var terrain = Survey(caution);
            // Has to come before planning, as DistanceAt reads what Aim measures.
            compass.Aim(terrain, goal, cat, isJourney);
            var dry = _planner.Plan(terrain, cat, goal, compass.DistanceAt, horizon, lavaSteps: 0);
            if (!terrain.HasLava || dry is { Arrives: true, Survives: true })
                return dry;
            var wet = _planner.Plan(terrain, cat, goal, compass.DistanceAt, horizon, _lava.Steps(terrain.Now.Length));
            return wet.Beats(dry) ? wet : dry;
        }
    }
}
