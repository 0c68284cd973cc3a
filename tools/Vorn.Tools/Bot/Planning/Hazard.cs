namespace Vorn.Tools.Bot.Planning;

/// <summary>Something to keep away from.</summary>
internal abstract class Hazard
{
    /// <summary>Lava may be crossed, for as long as the death timer allows.</summary>
    public virtual bool IsLava => false;

    /// <summary>Whether it will stay just as it is for as far as can be told.</summary>
    public virtual bool IsFixed() => false;

    /// <summary>Paints where the cat's centre must not be during a moment.</summary>
    public abstract void Paint(IBrush brush, in Moment moment);
}
