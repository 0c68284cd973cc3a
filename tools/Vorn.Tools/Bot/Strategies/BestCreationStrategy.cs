/*
 * Chooses one activity per frame from the handler's state, with the mini-game taking precedence
 * over the steps. Outside the maze and the second arena it runs Dance, which keeps to an active
 * tile until the portal trigger appears. Dangers go to Avoid, and the goal to Touch or GoTo.
 */
using Vorn.Bosses.BestCreation;
using Vorn.Tools.Bot.Sight;

namespace Vorn.Tools.Bot.Strategies;

/// <summary>Lures the fists onto the lit tiles, takes the portal, steps on the lit records and slaps.</summary>
[Plays("COUNTERWORLD-BOSS")]
internal sealed class BestCreationStrategy : Strategy
{
    private static readonly Vector2 Home = new(0, -11);

    public override bool InMiniGame => Level.attackHandler.isAttack;

    private BestCreationHandler Level => field ??= Stage.Find<BestCreationHandler>()!;

    protected override void Think()
    {
        if (InMiniGame)
            Click();
        else if (Level.CurrentStep == BestCreationHandler.Step.Maze)
            FindTheWay(Level.firstPartEndTrigger);
        else if (Level.CurrentStep == BestCreationHandler.Step.Arena2)
            PressButtons();
        else
            Dance(Level.animationHandler.arenaHeandler, Level.animationHandler.fists);
    }

    private static T? Nearest<T>(IEnumerable<T> things) where T : Component =>
        things.MinBy(thing => Vector2.Distance(thing.Transform.Position.XY, Cat));

    private void PressButtons()
    {
        foreach (var button in Level.arena2._allButtons.Where(button => !button.isActive))
            Avoid(button);
        if (Nearest(Level.arena2.ActiveButtons) is { } lit)
            Touch(lit);
    }

    private void Dance(BestCreationArenaHandler floor, BestCreationFists fists)
    {
        // A copy, because tiles about to be struck are taken out of it below.
        var tiles = floor.ActiveTiles.ToList();
        foreach (var fist in new[] { fists.l_fist, fists.r_fist }.Where(fist => fists.IsShowed && fist.isFreezed))
        {
            // A fist goes on sliding to its target as it winds up, so its tile is as good as struck.
            tiles.RemoveAll(tile => Vector2.Abs(tile.Transform.Position.XY - fist.TargetPos) is { X: < 4, Y: < 2 });
            // The blow is taken to last from 0.7 to 1.1 s into the animation: with 0.5 s elapsed,
            // the zone runs from 0.2 to 0.6 s ahead.
            Avoid(Zone.Circle(fist.TargetPos, 2.2f).From(Math.Max(0, 0.7f - Elapsed(fist.anim))).Until(1.1f - Elapsed(fist.anim)));
        }

        if (floor.portalTrigger.Owner.ActiveInHierarchy)
            Touch(floor.portalTrigger);
        else
            GoTo(Nearest(tiles)?.Transform.Position.XY ?? Home, within: tiles.Count > 0 ? 0.8f : 2);
    }

    /// <summary>
    /// In any other state the blow counts as not begun, so the full 0.7 s is still to come.
    /// </summary>
    private static float Elapsed(Animator animator) =>
        animator.StateName() is "Punch" or "Clap" ? animator.NormalizedTime() * animator.StateLength() : 0;
}
