namespace Vorn.Tools.Bot.Planning;

/// <summary>Finds the quickest way through space and time to a goal, or as near to it as the cat can get and live on.</summary>
internal sealed class Planner(Grid grid)
{
    /// <summary>How many steps the cat must be able to survive after it gets where the plan takes it.</summary>
    private const int Tail = 24;

    private const float WorthwhileGain = 1.5f;

    private readonly Reachability _reach = new(grid);
    private readonly CellSet _target = new(grid);

    public Grid Grid => grid;

    /// <param name="distance">How far a cell is from the goal.</param>
    /// <param name="lavaSteps">How many steps may be spent in lava.</param>
    public Route Plan(Terrain terrain, Vector2 start, Goal goal, Func<int, float> distance, int horizon, int lavaSteps)
    {
        int first = grid.IndexOf(start), end = horizon + Tail, arrival = -1;
        _reach.Start(first, lavaSteps);
        while (_reach.Last < end && _reach.Grow(terrain, start))
        {
            if (arrival < 0 && Reaches(_reach.Last, GoalAt(_reach.Last)))
                (arrival, end) = (_reach.Last, _reach.Last + Slack(_reach.Last) + (goal.IsFinal ? 0 : Tail));
        }
        if (_reach.Last == 0)
            return Flee(start, terrain.Now.Caution);

        if (arrival >= 0 && goal.IsFinal)
            return Walk(PassThrough(arrival, GoalAt), survives: true, remaining: 0);

        bool survives = _reach.Last == end;
        _reach.Narrow(_reach.Last, _target.CopyFrom(_reach.Open(_reach.Last)));
        if (arrival >= 0 && PassThrough(arrival, GoalAt) >= 0)
            return Walk(_reach.Last, survives, remaining: 0);

        // The earliest way to the nearest cell, since any later one would be put off again by every new plan.
        var (nearest, remaining) = Nearest(distance);
        if (remaining < distance(first) - WorthwhileGain)
        {
            _target.Clear().Add(nearest);
            PassThrough(1, _ => _target);
        }
        return Walk(_reach.Last, survives, MathF.Max(remaining, Grid.Cell));

        CellSet GoalAt(int step) => terrain.Cover(goal, step, _target);

        Route Walk(int last, bool survives, float remaining) =>
            new(Footsteps.Choose(_reach, first, last, distance), survives, remaining, terrain.Now.Caution);
    }

    /// <summary>How many steps may be given away, on a way of so many, for a wider berth.</summary>
    private static int Slack(int steps) => 3 + steps / 12;

    private bool Reaches(int step, CellSet cells) => _reach.Cells(step).Overlaps(cells);

    /// <summary>Keeps only the ways that get to a target about as early as can be; returns when they do, or -1.</summary>
    private int PassThrough(int step, Func<int, CellSet> target)
    {
        while (step <= _reach.Last && !Reaches(step, target(step)))
            step++;
        if (step > _reach.Last)
            return -1;
        for (int latest = Math.Min(step + Slack(step), _reach.Last); step < latest && Reaches(step + 1, target(step + 1));)
            step++;
        _reach.Narrow(step, target(step));
        return step;
    }

    private (int Cell, float Distance) Nearest(Func<int, float> distance)
    {
        _target.Clear();
        for (int step = Math.Max(_reach.Last - Tail, 1); step > 0; step--)
            _target.Add(_reach.Cells(step));
        int cell = _target.Cells().MinBy(distance);
        return (cell, distance(cell));
    }

    /// <summary>With no safe step left, heads straight for the nearest cell that is.</summary>
    private Route Flee(Vector2 start, float caution)
    {
        var refuge = _target.CopyFrom(_reach.Open(1)).Remove(_reach.Lava(1)).Cells().Select(grid.CenterOf)
            .DefaultIfEmpty(start).MinBy(cell => Vector2.DistanceSquared(cell, start));
        return new Route([new(start, false), new(refuge, false)], Survives: false, float.PositiveInfinity, caution);
    }
}
