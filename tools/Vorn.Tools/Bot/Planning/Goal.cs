namespace Vorn.Tools.Bot.Planning;

/// <summary>Where the cat should get to.</summary>
internal abstract record Goal
{
    public abstract Vector2 Center { get; }

    /// <summary>Getting there ends the level, so it does not matter what would hit the cat afterwards.</summary>
    public bool IsFinal { get; init; }

    /// <summary>Paints where the cat's centre counts as there.</summary>
    public abstract void Paint(IBrush brush, in Moment moment);

    public bool Contains(Vector2 point)
    {
        var probe = new Probe().At(point);
        Paint(probe, default);
        return probe.Distance < 0.01f;
    }
}
