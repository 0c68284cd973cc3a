using Vorn.Tools.Bot.Planning;

namespace Vorn.Tools.Bot.Navigation;

/// <summary>Anywhere within some distance of a point.</summary>
internal sealed record PointGoal(Vector2 Point, float Within) : Goal
{
    public override Vector2 Center => Point;

    // A smaller circle could fall between the cells.
    public override void Paint(IBrush brush, in Moment moment) => brush.Capsule(Point, Point, MathF.Max(Within, Grid.Cell * 0.75f));
}
