/*
 * Walks to the button until the boss battle, then chooses in each frame between aiming the lasers,
 * pressing the button and catching a paw. The field _hasLeft carries over between frames and
 * allows a press only after the cat has been clear of the button. The pressing branch returns
 * before that field is updated and before the button is marked to avoid, so the approach goes on
 * until the button is no longer armed.
 */
using Vorn.Bosses.Slots;
using Vorn.Tools.Bot.Sight;

namespace Vorn.Tools.Bot.Strategies;

/// <summary>Spins until a paw comes up, leaves the lever alone while paws fall, and stands where the lasers meet a target.</summary>
[Plays("OVERWORLD-BOSS")]
internal sealed class SlotMachineStrategy : Strategy
{
    private const float ButtonRadius = 1.4f, LowestCatch = -11.5f, CatchHeight = -5.5f;

    private static readonly Vector2 Home = new(0, -7);

    /// <summary>
    /// Whole-number places from X -17 to 17 and Y -4 to -7, 140 in all, for Aim to compare.
    /// </summary>
    private static readonly Vector2[] Stands =
        [.. Enumerable.Range(-17, 35).SelectMany(x => Enumerable.Range(4, 4).Select(depth => new Vector2(x, -depth)))];

    private bool _hasLeft;

    private SlotMachineHandler Level => field ??= Stage.Find<SlotMachineHandler>()!;

    protected override void Think()
    {
        // Needed in every frame, as each one starts with new orders.
        Level.pows.ForEach(Ignore);
        var button = Level.buttonTrigger;
        if (!Level.InBossBattleState)
        {
            FindTheWay(button);
            return;
        }

        var isArmed = button is { IsRunning: true, isActive: false };
        var isAway = Vector2.Distance(Cat, button.Transform.Position.XY) > ButtonRadius + 0.6f;
        if (Level.Boss.pows.InPawAttack())
        {
            Aim();
        }
        else if (isArmed && !Level.pows[0].turret_active && !Level.slotMachine.IsSpinning && _hasLeft)
        {
            Touch(button);
            return;
        }
        else
        {
            CatchPaw();
        }

        // The button only answers a cat that steps onto it.
        _hasLeft = isAway;
        // The zone is laid only once the cat is more than 2 away, so it never covers the spot
        // where the cat stands.
        if (isArmed && isAway)
            Avoid(Zone.Circle(button.Transform.Position.XY, ButtonRadius));
    }

    private void Aim()
    {
        var target = Level.cherubs.Find(cherub => !cherub.IsDeath())?.Transform ?? Level.LastBarCollider.Transform;
        GoTo(Stands.MinBy(stand => Vector2.Distance(Level.Boss.pows.TargetFor(stand), target.Position.XY)), within: 0.8f);
    }

    private void CatchPaw()
    {
        var paw = Level.pows.SelectMany(turret => turret.Flying)
            .Where(paw => paw.Transform.Position is { Y: > LowestCatch, X: > -19 and < 19 }).MinBy(paw => paw.Transform.Position.Y);
        // A high paw is met where its velocity takes it: from Y 4.5, falling at 5, it reaches -5.5
        // in 2 seconds, and the goal shifts by 2 seconds of its sideways speed. A lower one is
        // touched directly.
        if (paw is null)
            GoTo(Home, within: 1.5f);
        else if (paw.Transform.Position.Y > CatchHeight + 1)
            GoTo(paw.Transform.Position.XY + paw.Velocity * ((CatchHeight - paw.Transform.Position.Y) / paw.Velocity.Y));
        else
            Touch(paw);
    }
}
