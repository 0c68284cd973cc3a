/*
 * Picks one activity in a fixed order: maze, mini-game, hiding from a lit floor, and otherwise
 * catching what powLuncher throws. Laser sweeps are added to the last as moving zones, so catching
 * goes on between the beams. Timings are read anew in each call from the names and progress of
 * animator states, so renaming a state there changes the behaviour here.
 */
using Vorn.Bosses.Cerberus;
using Vorn.Bosses.Cerberus.States;
using Vorn.Tools.Bot.Sight;

namespace Vorn.Tools.Bot.Strategies;

/// <summary>The maze, then pick-ups and kicks. Shots and rings are dodged unasked; beams and fire need a warning.</summary>
[Plays("WORLD 1-BOSS")]
internal sealed class CerberusStrategy : Strategy
{
    private const float CatchHeight = -8, LowestCatch = -12;
    private const float SafeRadius = 2.9f, IgniteSeconds = 0.9f, BeamWidth = 0.7f;

    private static readonly Vector2 Home = new(0, -10);

    public override bool InMiniGame => Level.attackHandler.InAttack();

    private CerberusHandler Level => field ??= Stage.Find<CerberusHandler>()!;

    private CerberusAnimationHandler Dog => Level.Boss;

    protected override void Think()
    {
        Ignore(Level.powLuncher);
        if (Level.CurrentStep == CerberusHandler.Step.Maze)
        {
            FindTheWay(Level.firstPartEndTrigger);
        }
        else if (InMiniGame)
        {
            Click();
        }
        else if (Dog.CurrentState is CerberFireState { IsFloorLit: true })
        {
            HideFromFire();
        }
        else
        {
            if (Dog.CurrentState is CerberLasersState lasers && Dog.animator.StateName() != "Recover")
                AvoidSweep(lasers);
            CatchPow();
        }
    }

    private static float SecondsLeft(Animator animator) => (1 - animator.NormalizedTime()) * animator.StateLength();

    private void HideFromFire()
    {
        var spot = Level.safePointTr.Position.XY;
        // The zone starts only when the Warning state ends, so until then the floor outside the
        // circle may still be crossed.
        if (Level.arenaAnimator.StateName() == "Warning")
            Avoid(Zone.Outside(spot, SafeRadius).From(SecondsLeft(Level.arenaAnimator)));
        GoTo(spot, within: 1);
    }

    private void AvoidSweep(CerberLasersState lasers)
    {
        var (x, velocity) = (Dog.TR.Position.X, lasers.SweepVelocity);
        // Where the beams light up, and in how long. At x = 2, with a sweep start of 8 and a speed
        // of 4, Idle or Aim gives 6 / 4 + 0.9 = 2.4 s.
        var (start, wait) = Dog.animator.StateName() switch
        {
            "Idle" or "Aim" => (lasers.SweepStart, Math.Abs(lasers.SweepStart - x) / Dog.MoveSpeed + IgniteSeconds),
            "Ignite" => (x, SecondsLeft(Dog.animator)),
            _ => (x, 0),
        };
        // The sweep ends at the mirror image of its start: from 8 to -8 at 4 a second takes 4 s
        // after the wait.
        var end = wait + Math.Abs((-lasers.SweepStart - start) / velocity);
        foreach (var beam in Dog.Owner.Child("Beams")!.Children)
        {
            // A zone moves from now on, so it starts as far back as it will have gone by the time the beams are lit.
            var lane = start + beam.Transform.LocalPosition.X - velocity * wait;
            Avoid(Zone.Line(new Vector2(lane, 0), new Vector2(lane, -16), BeamWidth)
                .Moving(new Vector2(velocity, 0)).From(wait).Until(end));
        }
    }

    private void CatchPow()
    {
        var pow = Level.powLuncher.Flying
            .Where(pow => pow.Transform.Position.Y > LowestCatch).MinBy(pow => pow.Transform.Position.Y);
        if (pow is null)
        {
            GoTo(Home, within: 2);
            return;
        }

        var (at, velocity) = (pow.Transform.Position.XY, pow.Velocity);
        // Higher up, the cat heads for where the catch will cross CatchHeight: from (2, 1) with
        // velocity (1, -3) that takes 3 s and gives (5, -8). From -5 down it is chased directly.
        if (at.Y > CatchHeight + 3)
            GoTo(at + velocity * ((CatchHeight - at.Y) / velocity.Y));
        else
            Touch(pow);
    }
}
