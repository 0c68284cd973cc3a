/*
 * Makes for the awaited trigger until the battle, and then calls Flee in each frame once the boss
 * is initialized. Flee first marks what is to be avoided and then names a single goal: the centre
 * in stage two, a usable rocket pad, or a post at HomeX whose height Lure sets.
 */
using Vorn.Bosses.SeaMistress;
using Vorn.Bosses.SeaMistress.Road;
using Vorn.Bosses.SeaMistress.Rockets;
using Vorn.Tools.Bot.Sight;

namespace Vorn.Tools.Bot.Strategies;

/// <summary>Down to Ricardo and his key; then ahead of her rushes, at the height of whatever she should run into next.</summary>
[Plays("UNDERWORLD-BOSS")]
internal sealed class MistressStrategy : Strategy
{
    private const float HomeX = 13, NoseX = -13, RushX = 11, LureHeight = MistressAnimationHandler.Reach + 1;

    private MistressHandler Level => field ??= Stage.Find<MistressHandler>()!;

    protected override void Think()
    {
        if (Level.CurrentStep != MistressHandler.Step.Battle)
            FindTheWay((Component?)Level.Awaited ?? Level.ricardoTrigger);
        else if (Level.Boss.isInitialized)
            Flee();
    }

    /// <summary>
    /// The leftmost thing to the right of a given X: of -20, -5 and 8, with -13 given, it is -5.
    /// The cast to a nullable makes MinBy return null on an empty sequence, where a plain Vector2
    /// would throw.
    /// </summary>
    private static Vector2? Next<T>(IEnumerable<T> things, float after) where T : Component =>
        things.Select(thing => (Vector2?)thing.Transform.Position.XY).Where(at => at!.Value.X > after).MinBy(at => at!.Value.X);

    private void Flee()
    {
        var salvos = Level.RocketRoots.FindAll(root => root.IsRunning);
        salvos.ForEach(Avoid);
        if (Level.Boss.animator.StateName() == "WindUp")
            Avoid(Zone.Line(new Vector2(RushX - 20, -11), new Vector2(RushX - 20, 11), 40).From(1));

        var rocket = Next(salvos.SelectMany(root => root.ChildRockets).Where(rocket => rocket.IsRunning), NoseX);
        var pad = Level.RocketActivateTriggers.Find(
            pad => pad is { IsRunning: true, IsUsed: false, Transform.Position.X: > RushX and < 27 });
        // A pad is sought only while some rocket root is idle. Otherwise a flying rocket sets the
        // height before any stone does.
        if (Level.Boss.isStage2)
            GoTo(Vector2.Zero, within: 4);
        else if (pad is not null && salvos.Count < Level.RocketRoots.Count)
            Touch(pad);
        else
            GoTo(new Vector2(HomeX, Lure(rocket ?? Next(Stage.FindAll<RoadSegmentStone>(), NoseX + 4))), within: 1);
    }

    /// <summary>
    /// With nothing to lure her into, the height is 0.
    /// </summary>
    private static float Lure(Vector2? into) => Math.Clamp(into?.Y ?? 0, -LureHeight, LureHeight);
}
