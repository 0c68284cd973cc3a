using Vorn.Helpers.Ric;

namespace Vorn.Tools.Bot.Strategies;

/// <summary>Stays well back, level with the next heart, and lets the road bring the hearts and the finish.</summary>
[Plays(LevelsConstans.LEVEL_BONUS_RIC)]
internal sealed class RunnerStrategy : Strategy
{
    private const float Post = -18;

    protected override void Think()
    {
        var next = Stage.FindAll<RicHeartBonus>().Select(heart => heart.Transform.Position)
            .Where(heart => heart.X > Cat.X - 1).OrderBy(heart => heart.X).FirstOrDefault();
        GoTo(new Vector2(Post, next.Y));
    }
}
