/*
 * Gives the order for the current phase: the end of the maze, then the clock bonus while it runs,
 * then the fight. In the fight the cat lines up with its target's X, and only the height of its
 * stand depends on the laser.
 */
using Vorn.Bosses.Mothership;
using Vorn.Tools.Bot.Sight;

namespace Vorn.Tools.Bot.Strategies;

/// <summary>The maze, the clock, and then a place under whatever is to be shot. Only the laser needs a warning.</summary>
[Plays("OUTERWORLD-BOSS")]
internal sealed class MothershipStrategy : Strategy
{
    private const float FiringLine = -8, BesideLaser = -4.5f;

    private MothershipHandler Level => field ??= Stage.Find<MothershipHandler>()!;

    private MothershipAnimationHandler Mother => Level.Boss;

    protected override void Think()
    {
        if (Level.CurrentStep == MothershipHandler.Step.Maze)
            FindTheWay(Level.firstPartEndTrigger);
        else if (Level.ClockBonus is { Exists: true, IsRunning: true } clock)
            Touch(clock);
        else if (Level.InBossBattleState)
            Fight();
    }

    private void Fight()
    {
        var inLaser = Mother.State == MothershipState.Laser;
        if (inLaser)
            AvoidLaser();

        // The weakest live core comes first; with none left, the ship itself is the target.
        var target = Mother.LiveCores.MinBy(core => core.hp)?.shell.Transform ?? Mother.Transform;
        GoTo(new Vector2(target.Position.X, inLaser ? BesideLaser : FiringLine), within: 0.7f);
    }

    private void AvoidLaser()
    {
        var animator = Mother.animator;
        var mouth = Mother.Owner.Child("Laser")!.Transform.Position.XY;
        // A charge of 2 seconds that is a quarter done leaves 0.75 * 2 = 1.5 seconds. In other
        // states the zone counts at once.
        var wait = animator.StateName() == "LaserCharge" ? (1 - animator.NormalizedTime()) * animator.StateLength() : 0;
        // The triangle widens downwards, 17 to each side at 23 below the mouth, so the higher
        // BesideLaser leaves less of it to clear than FiringLine.
        Avoid(Zone.Polygon(mouth, mouth + new Vector2(-17, -23), mouth + new Vector2(17, -23)).From(wait));
    }
}
