/*
 * Follows the level's step in Think and, in battle, the boss's state in Fight, which picks one way
 * to behave. Most of these both mark zones to avoid and name a place to stand, and the two work
 * together, as the place alone says nothing of the danger on the way. KeepAway is the default and
 * also what Lure and TakeCover fall back on.
 */
using Vorn.Bosses.Priestess;
using Vorn.Bosses.Priestess.Parts;
using Vorn.Tools.Bot.Sight;
using static Vorn.Bosses.Priestess.PriestessAnimationHandler;

namespace Vorn.Tools.Bot.Strategies;

/// <summary>Keeps a spike between the cat and her while she drifts, and her heart between the cat and her eyes in a stun.</summary>
[Plays("INNERWORLD-BOSS")]
internal sealed class PriestessStrategy : Strategy
{
    private const float BodyRadius = 4.2f, LureDistance = 9, CoverDistance = 3.7f, BeamLength = 45;

    /// <summary>The part of the arena that is well clear of its rim.</summary>
    private static readonly Vector2 Floor = new(19, 10);

    private PriestessHandler Level => field ??= Stage.Find<PriestessHandler>()!;

    private PriestessAnimationHandler Boss => Level.Boss;

    private Vector2 Her => Boss.TR.Position.XY;

    protected override void Think()
    {
        if (Level.CurrentStep == PriestessHandler.Step.Maze)
            CrossMaze();
        else if (Level.Princess.ActiveSelf)
            Touch(Level.PrincessTrigger);
        else if (Level.CurrentStep == PriestessHandler.Step.Battle)
            Fight();
    }

    private static Vector2 OnFloor(Vector2 point) => Vector2.Clamp(point, -Floor, Floor);

    private void CrossMaze()
    {
        // The zone takes its size from the Sting's collider and is laid whatever state the trap is
        // in.
        foreach (var trap in Stage.FindAll<SpikeTrigger>())
            Avoid(Zone.Circle(trap.Transform.Position.XY, trap.Owner.Child("Sting")!.Require<CircleCollider>().Radius));
        FindTheWay(Level.firstPartEndTrigger);
    }

    private void Fight()
    {
        // A state whose extra condition fails, such as Spin while she stands still, ends up in the
        // default case. A moving Spin names no goal, only a zone to dodge.
        switch (Boss.State)
        {
            case PriestessStates.Idle:
                Lure();
                break;
            case PriestessStates.Stun:
                TakeCover();
                break;
            case PriestessStates.Lasers when Boss.animator.StateName() is "Charge" or "Sweep":
                AvoidBeams();
                break;
            case PriestessStates.Spin when Boss.Velocity != Vector2.Zero:
                Avoid(Zone.Circle(Her, BodyRadius + 1.5f).Moving(Boss.Velocity).Until(1));
                break;
            default:
                KeepAway();
                break;
        }
    }

    private void KeepAway()
    {
        // Near the middle the cat keeps to its own side of her; elsewhere it goes to the side with
        // more room. With her at X 10 the goal is 10 - 13 = -3; with her at 2 and the cat at 5 it
        // is 15.
        var side = Math.Abs(Her.X) < 6 ? Cat.X - Her.X : -Her.X;
        GoTo(OnFloor(new Vector2(Her.X + MathF.CopySign(13, side), 0)), within: 3);
    }

    private void Lure()
    {
        Avoid(Zone.Circle(Her, BodyRadius + 0.6f).Until(0.6f));
        var spikes = Boss.spikesHandler.Spikes.Where(spike => spike.IsOut).Select(spike => spike.Transform.Position.XY).ToList();
        if (spikes.Count == 0)
        {
            KeepAway();
            return;
        }

        // The goal lies on the ray from her through the nearest spike. With her at X 2 and a spike
        // at 7, the cat waits at 11, so the spike stands in her path.
        var nearest = spikes.MinBy(spike => Vector2.Distance(spike, Her));
        GoTo(OnFloor(Her + (nearest - Her).Normalized * LureDistance), within: 1);
    }

    private void TakeCover()
    {
        var eyes = Boss.eyesHandler.Loose.ToList();
        eyes.ForEach(Avoid);
        if (Boss.animator.StateName() == "Mend")
        {
            Avoid(Zone.Circle(Her, BodyRadius + 1).From(0.5f));
            KeepAway();
            return;
        }

        // The place that has the core between it and the most eyes.
        var places = Enumerable.Range(0, 24).Select(turn => Her + Maths.Direction(turn * 15) * CoverDistance);
        // An eye adds 1 when it is straight behind her as seen from the place, 0.5 at 60 degrees
        // off and nothing from 90 degrees on.
        float Cover(Vector2 place) => eyes.Sum(eye =>
            Maths.Clamp01(Vector2.Dot((Her - place).Normalized, (eye.Transform.Position.XY - place).Normalized)));
        // Only places that OnFloor leaves unmoved are compared. Without loose eyes there is no
        // goal.
        if (eyes.Count > 0)
            GoTo(places.Where(place => place == OnFloor(place)).MaxBy(Cover));
    }

    private void AvoidBeams()
    {
        // What is left of the charge in seconds; in the sweep the beams count at once.
        var wait = Boss.animator.StateName() == "Charge" ? (1 - Boss.animator.NormalizedTime()) * Boss.animator.StateLength() : 0;
        foreach (var lens in Boss.lasersHandler.LasersRoots)
        {
            var along = (lens.Transform.Position.XY - Her).Normalized;
            Avoid(Zone.Line(Her, Her + along * BeamLength, 1).Turning(Her, -Boss.rotationHandler.rotationSpeed).From(wait));
        }

        // The goal keeps the cat's own bearing from her and sets only the distance, so moving
        // round with the beams is left to dodging them.
        GoTo(Her + (Cat - Her).Normalized * LureDistance, within: 1.5f);
    }
}
