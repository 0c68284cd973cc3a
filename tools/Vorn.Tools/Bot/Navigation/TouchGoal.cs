using Vorn.Tools.Bot.Planning;
using Vorn.Tools.Bot.Sight;

namespace Vorn.Tools.Bot.Navigation;

/// <summary>Anywhere that the cat is well in touch with something, wherever that will be by then.</summary>
internal sealed record TouchGoal(Figure Figure) : Goal
{
    private const float Overlap = 0.3f;

    public override Vector2 Center => Figure.Center;

    public override void Paint(IBrush brush, in Moment moment) =>
        Figure.Paint(brush, Figure.Track.At(moment.Ahead), CatSize.Body - Overlap);
}
