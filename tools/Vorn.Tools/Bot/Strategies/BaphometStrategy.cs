/*
 * Acts on the phase the boss reports, and does nothing in phases that Think does not list.
 * FightPortals marks the blast of each bomb, settles on one in _bomb and hands it to Dribble with
 * the heading to the nearest open portal. Aim picks a target and moves the mouse towards the point
 * given by Lead, which remembers the last target in _lastSeen between calls.
 */
using Vorn.Bosses.Baphomet;
using Vorn.Bosses.Baphomet.Body;
using Vorn.Bosses.Baphomet.Phases;
using Vorn.Bosses.Baphomet.Portals;
using Vorn.Bosses.Baphomet.Targets;
using Vorn.Bosses.Baphomet.Vornatron;
using Vorn.Tools.Bot.Sight;

namespace Vorn.Tools.Bot.Strategies;

/// <summary>Dribbles bombs to the open portals; in the mech, shoots what is nearest, then the shield, then the head.</summary>
[Plays("HELL-BOSS")]
internal sealed class BaphometStrategy : Strategy
{
    private const float RunUp = 2.4f, BombRadius = 1, InReach = 4.4f, LeaveSeconds = 1.6f, ThreatDepth = 34;

    private static readonly Vector2 Home = new(0, -12);

    private BaphometBomb? _bomb;
    private (SphereCollider? Sphere, Vector3 At) _lastSeen;

    private BaphometHandler Level => field ??= Stage.Find<BaphometHandler>()!;

    private BaphometPortal[] Portals => field ??= Stage.Find<BaphometBattlePortalsPhase>()!.Portals;

    private BaphometVornatronCannon Cannon => field ??= Stage.Find<BaphometVornatronCannon>()!;

    protected override void Think()
    {
        switch (Level.Boss.Phase)
        {
            case null:
                Touch(Level.IntroductionPartTrigger);
                break;
            case BaphometPhases.BattlePortals:
                FightPortals();
                break;
            case BaphometPhases.BattleTransformation:
                Aim();
                break;
        }
    }

    /// <summary>
    /// Adds 2 s to what is left of the current state unless that state is already Charge: halfway
    /// through an earlier state of 1 s it gives 0.5 + 2 = 2.5.
    /// </summary>
    private static float FuseLeft(BaphometBomb bomb)
    {
        var fuse = bomb.Require<Animator>();
        return (1 - fuse.NormalizedTime()) * fuse.StateLength() + (fuse.StateName() == "Charge" ? 0 : 2);
    }

    private void FightPortals()
    {
        var bombs = Stage.FindAll<BaphometBomb>().Where(bomb => !bomb.IsExploding).ToList();
        foreach (var bomb in bombs)
            Avoid(Zone.Circle(bomb.Destination, bomb.DamageRadius + 0.3f).From(FuseLeft(bomb) - 0.3f).Until(FuseLeft(bomb) + 0.3f));

        // With no portal open the way is null, the comparison is false and nothing is playable,
        // which is what lets the code below read Value without a check.
        var playable = bombs.Where(bomb => FuseLeft(bomb) > LeaveSeconds && WayToPortal(bomb)?.Length() > InReach).ToList();
        // The chosen bomb is kept while it stays playable, so the cat does not waver between two.
        if (_bomb is null || !playable.Contains(_bomb))
            _bomb = playable.MinBy(bomb => Vector2.Distance(bomb.Destination, Cat) + WayToPortal(bomb)!.Value.Length());
        if (_bomb is null)
            GoTo(Home, within: 3);
        else
            Dribble(_bomb.Transform.Position.XY, WayToPortal(_bomb)!.Value.Normalized);
    }

    /// <summary>
    /// The cast to a nullable lets MinBy return null on an empty sequence, where a plain Vector2
    /// would make it throw.
    /// </summary>
    private Vector2? WayToPortal(BaphometBomb bomb) => Portals.Where(portal => portal.IsOpened())
        .Select(portal => (Vector2?)(portal.Transform.Position.XY - bomb.Destination)).MinBy(way => way!.Value.Length());

    private void Dribble(Vector2 bomb, Vector2 heading)
    {
        // 0.93 is the cosine of about 21.6 degrees: with the cat that well lined up behind the
        // bomb, walking at it pushes it along the heading.
        if (Vector2.Dot((bomb - Cat).Normalized, heading) > 0.93f)
        {
            GoTo(bomb, within: 0.3f);
            return;
        }

        // Keeps the way to the run-up point from leading through the bomb; within 1.8 of it the
        // zone is left out.
        if (Vector2.Distance(bomb, Cat) > BombRadius + 0.8f)
            Avoid(Zone.Circle(bomb, BombRadius));
        GoTo(bomb - heading * RunUp, within: 0.4f);
    }

    private void Aim()
    {
        var camera = Core.Instance.refs.GeneralCamera;
        var targets = Stage.FindAll<SphereCollider>().Where(sphere => sphere.IsRunning).ToList();
        var target = targets.Where(IsThreat).MinBy(sphere => sphere.Center.Z)
            ?? targets.Where(sphere => sphere.Get<BaphometShieldPentagram>() is not null)
                .MinBy(sphere => WayTo(sphere.Center).Length())
            ?? targets.Find(sphere => sphere.Get<BaphometHead>() is not null);
        MoveMouse(target is null ? Vector2.Zero : WayTo(Lead(target)));

        Vector2 WayTo(Vector3 point) => camera.WorldToScreen(point).XY - Mouse.Position;
    }

    /// <summary>Where the target will be when a bolt gets there.</summary>
    private Vector3 Lead(SphereCollider target)
    {
        // A new target has no known motion, so its first call gives no lead. Call this once per
        // frame: a second call would see no movement.
        var step = _lastSeen.Sphere == target ? target.Center - _lastSeen.At : Vector3.Zero;
        _lastSeen = (target, target.Center);
        return target.Center + step * ((target.Center.Z - Cannon.AimPoint.Position.Z) / Cannon.ProjectileSpeed);
    }

    private static bool IsThreat(SphereCollider sphere) =>
        sphere.Get<IHurted>() is BaphometOverpowerAsteroid or BaphometOverpowerPlanet && sphere.Center.Z < ThreatDepth;
}
