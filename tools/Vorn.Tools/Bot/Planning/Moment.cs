namespace Vorn.Tools.Bot.Planning;

/// <summary>One step of a plan: <paramref name="Ahead"/> game seconds from now, and <paramref name="Length"/> long.</summary>
/// <param name="Caution">1 keeps the usual distance from everything, 0 only just misses it.</param>
internal readonly record struct Moment(float Ahead, float Length, float Caution)
{
    public float Start => MathF.Max(Ahead - Length / 2, 0);

    public float End => Ahead + Length / 2;

    public Moment Step(int step) => this with { Ahead = step * Length };
}
