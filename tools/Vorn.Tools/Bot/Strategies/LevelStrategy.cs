namespace Vorn.Tools.Bot.Strategies;

/// <summary>Plays every scene that has no strategy of its own.</summary>
internal sealed class LevelStrategy : Strategy
{
    protected override void Think() => FindTheWay();
}
