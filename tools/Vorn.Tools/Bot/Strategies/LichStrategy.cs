/*
 * Turns the level's current step into one order per frame. Outside the battle the cat heads for
 * whatever NextStop names; in battle Think hands the list of unbatted skulls to Fight. Fight works
 * on that same list by side effect, taking out the skull it means to bat, so the loop that marks
 * the remaining skulls as zones to avoid has to run after it.
 */
using Vorn.Bosses.Lich;
using Vorn.Tools.Bot.Sight;

namespace Vorn.Tools.Bot.Strategies;

/// <summary>The gnome and his lever, both bells and the lift; then the paddle goes under each skull, aimed at the Lich.</summary>
[Plays("SHADOWWORLD-BOSS")]
internal sealed class LichStrategy : EndlessStrategy
{
    private const float SkullRadius = 0.7f, SecondsBack = 0.9f, FarthestCatch = 19;

    private static readonly Vector2 Home = new(0, -10);

    protected override int StepCount => Enum.GetValues<LichHandler.Step>().Length;

    // A taunt, and then the longest waits of the Lich and of a hand.
    protected override float LongestLull => 18;

    protected override bool IsConvincing => Lich.HealthController.CurrentHp < Lich.DefaultHp;

    private LichHandler Level => field ??= Stage.Find<LichHandler>()!;

    private LichAnimationHandler Lich => Level.Boss;

    private TriggerElement Lever => field ??= Stage.FindObject("GateLever")!.Require<TriggerElement>();

    protected override void Think()
    {
        NoteStep(Level.selectedStep);
        var skulls = Level.pool.parent.Owner.GetAllInChildren<SkullScript>().Where(skull => !skull.IsBatted).ToList();
        if (Level.CurrentStep == LichHandler.Step.Battle)
            Fight(skulls);
        else if (NextStop() is { IsRunning: true } stop)
            FindTheWay(stop);
        else if (Level.platformTrigger.isActive)
            GoTo(Level.liftCheckPoint.Transform.Position.XY, within: 2);

        foreach (var skull in skulls)
            Avoid(Zone.Circle(skull.Transform.Position.XY, SkullRadius).Moving(skull.rb.Velocity).Until(1.5f));
    }

    /// <summary>
    /// Solves the fall for the time until the skull touches the paddle at Home's height: with no
    /// rise, gravity 20 and a drop of 10 it is sqrt(400) / 20 = 1 second. A skull already lower
    /// gives infinity, which makes LandingX infinite or NaN, so it fails the FarthestCatch test in
    /// Fight.
    /// </summary>
    private static float SecondsToPaddle(SkullScript skull)
    {
        var (rise, gravity) = (skull.rb.Velocity.Y, skull.rb.Gravity);
        var drop = skull.Transform.Position.Y - (Home.Y + PlanshetScript.Height + SkullRadius);
        return drop < 0 ? float.PositiveInfinity : (rise + MathF.Sqrt(rise * rise + 2 * gravity * drop)) / gravity;
    }

    private static float LandingX(SkullScript skull) => skull.Transform.Position.X + skull.rb.Velocity.X * SecondsToPaddle(skull);

    /// <summary>
    /// Once the lever is used, the maze step means r_trigger until that is active, and then
    /// l_trigger. The stop may not be running; Think then goes to the lift's check point if the
    /// platform trigger is active, or else names no goal.
    /// </summary>
    private Component NextStop() => Level.CurrentStep switch
    {
        LichHandler.Step.Maze when !Lever.isUsed => Level.firstPartEndTrigger,
        LichHandler.Step.Maze => Level.r_trigger.isActive ? Level.l_trigger : Level.r_trigger,
        LichHandler.Step.Gnome => Lever.isUsed ? Level.backFirstPartTrigger : Lever,
        _ => Level.platformTrigger.isActive ? Level.prepareBattleTrigger : Level.platformTrigger,
    };

    /// <summary>Takes the skull that it means to bat out of the list of those to dodge.</summary>
    private void Fight(List<SkullScript> skulls)
    {
        NoteBattle(skulls.Count > 0 || Physics2D.Colliders(LayerMask.Of("Bullet", "Lawa")).Count > 0);
        if (skulls.Where(skull => Math.Abs(LandingX(skull)) < FarthestCatch).MinBy(SecondsToPaddle) is not { } next)
        {
            GoTo(Home, within: 3);
            return;
        }

        var x = LandingX(next);
        // The sideways speed that covers the distance to the Lich in SecondsBack, plus a share of
        // the skull's own speed. A push to the right puts the cat left of the landing point, by
        // 1.2 at most.
        var push = (Lich.Transform.Position.X - x) / SecondsBack + SkullScript.Rebound * next.rb.Velocity.X;
        GoTo(Home with { X = x - Math.Clamp(push / PlanshetScript.Slant, -1.2f, 1.2f) }, within: 0.3f);
        // Only a skull still above the paddle is spared from the zones; once it has dropped past,
        // it is dodged like the others.
        if (next.Transform.Position.Y > Cat.Y + PlanshetScript.Height)
            skulls.Remove(next);
    }
}
