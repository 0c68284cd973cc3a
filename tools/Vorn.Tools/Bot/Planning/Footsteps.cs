/*
 * Walks forward from the starting cell and at each step takes the cheapest next cell that the
 * reachability allows for the lava steps used so far. Cost is the distance left to the goal plus
 * tolls for moving, lava, crowding and hazards soon to come. At least one next cell must be
 * allowed at every step up to the last.
 */
namespace Vorn.Tools.Bot.Planning;

/// <summary>Picks one of all the ways that a plan allows: towards the goal, and with room to spare where there is any.</summary>
internal static class Footsteps
{
    private const float PerCrowdedSide = 0.3f, PerComingHit = 0.4f, InLava = 2, PerUnitMoved = 0.15f;

    public static List<Route.Stop> Choose(Reachability reach, int cell, int last, Func<int, float> distance)
    {
        var grid = reach.Grid;
        var steps = grid.Steps();
        int up = grid.Stride;
        // Eight neighbours and eight cells about three away, so a near wall costs more than a
        // farther one.
        int[] sides =
            [1, -1, up, -up, 1 + up, 1 - up, up - 1, -1 - up, 3, -3, 3 * up, -3 * up, 2 * up + 2, 2 * up - 2, 2 - 2 * up, -2 - 2 * up];
        List<Route.Stop> stops = [new(grid.CenterOf(cell), false)];
        for (int step = 1, lavaSteps = 0; step <= last; step++)
        {
            CellSet open = reach.Open(step), lava = reach.Lava(step);
            int best = -1;
            float bestCost = float.PositiveInfinity;
            foreach (var (offset, length) in steps)
            {
                int next = cell + offset;
                if (!reach.Has(step, lavaSteps + (lava.Has(next) ? 1 : 0), next))
                    continue;
                float cost = distance(next) + length * PerUnitMoved + (lava.Has(next) ? InLava : 0);
                foreach (int side in sides)
                    cost += open.Has(next + side) ? 0 : PerCrowdedSide;
                for (int later = step + 2; later <= Math.Min(step + 8, reach.Last); later += 2)
                    cost += reach.Open(later).Has(next) ? 0 : PerComingHit;
                // The first candidate is taken whatever it costs, as the distance can be infinite
                // where no way leads to the goal.
                if (best < 0 || cost < bestCost)
                    (best, bestCost) = (next, cost);
            }
            cell = best;
            lavaSteps += lava.Has(cell) ? 1 : 0;
            stops.Add(new Route.Stop(grid.CenterOf(cell), lava.Has(cell)));
        }
        return stops;
    }
}
