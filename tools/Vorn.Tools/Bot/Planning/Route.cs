namespace Vorn.Tools.Bot.Planning;

/// <summary>Where to be after each step, from the start on.</summary>
/// <param name="Survives">False when every way ends in a hit; this one then puts it off longest.</param>
/// <param name="Remaining">How far from the goal it is at its nearest: 0 when it arrives.</param>
internal sealed record Route(IReadOnlyList<Route.Stop> Stops, bool Survives, float Remaining, float Caution)
{
    private const int WorthwhileSteps = 10;

    public readonly record struct Stop(Vector2 Position, bool InLava);

    public bool Arrives => Remaining == 0;

    /// <summary>Whether it is worth taking in place of a more careful one.</summary>
    public bool Beats(Route careful) => Survives
        ? !careful.Survives || Remaining < careful.Remaining - 2
            || Arrives && (!careful.Arrives || Stops.Count < careful.Stops.Count - WorthwhileSteps)
        : !careful.Survives && Stops.Count > careful.Stops.Count;
}
