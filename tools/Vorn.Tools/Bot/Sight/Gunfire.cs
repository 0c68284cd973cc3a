/*
 * Turns one turret's state into danger areas for the planner. Look must run before Paint: it
 * follows the projectiles in flight, renews the forecast through Foresee when needed, and gathers
 * both kinds of Shot in _shots. Paint draws those and, from _unknownFrom on, a guard area round
 * the muzzle for fire that cannot be placed in time.
 */
using Vorn.Tools.Bot.Planning;

namespace Vorn.Tools.Bot.Sight;

/// <summary>What one turret has in the air, and what can be told of the shots to come.</summary>
internal sealed class Gunfire(Eyes eyes, Turret turret) : Hazard
{
    private const float SecondsForeseen = 4, SecondsKept = 0.5f, RapidFire = 2.5f;

    /// <summary>The time it takes to see a shot and step out of its way.</summary>
    private const float Reaction = 0.18f;

    private Dictionary<TurretProjecticle, Shot> _flying = [];
    private readonly List<Shot> _shots = [], _coming = [];
    private float _foreseenAt = float.NegativeInfinity, _nextShot, _unknownFrom, _radius;

    private Span Speed => new(MathF.Min(turret.projecticleSpeedMin, 60), MathF.Min(turret.projecticleSpeedMax, 60));

    private bool Aims => turret.trackingType != Turret.TrackingType.NeverTracks;

    public void Look()
    {
        var sample = turret.Flying.FirstOrDefault() ?? turret.GetInChildren<TurretProjecticle>(includeInactive: true);
        float nextShot = sample is PowProjecticle ? float.PositiveInfinity : eyes.Now + turret.NextShotIn;
        // A shift of more than two steps in the expected firing time discards the forecast early.
        // For a PowProjecticle both times are infinite, so the difference is NaN, compares false,
        // and only age renews it.
        bool isStale = eyes.Now - _foreseenAt > SecondsKept || MathF.Abs(nextShot - _nextShot) > 2 * Time.Step;
        var head = eyes.TrackOf(turret.spawnPoint.Owner);
        _radius = sample?.projecticleRadius ?? 0.5f;
        if (isStale)
        {
            (_foreseenAt, _nextShot) = (eyes.Now, nextShot);
            Foresee(head, sample?.kill_mask ?? LayerMask.All);
        }

        // A known Shot is kept while its projectile is where it was predicted, since it remembers
        // the wall distance it has already searched for. ToDictionary finishes before the
        // assignment, so the lookup still reads the previous look's entries.
        _flying = turret.Flying.Where(one => one is not PowProjecticle).ToDictionary(one => one, one =>
            !isStale && _flying.TryGetValue(one, out var known) && known.IsAt(one.Transform.Position.XY) ? known : Follow(one));
        _shots.Clear();
        _shots.AddRange(_flying.Values.Concat(_coming));
    }

    public override void Paint(IBrush brush, in Moment moment)
    {
        foreach (var shot in _shots)
            shot.Paint(brush, moment);

        // Further ahead the muzzle counts as safe, if there will be a lull in which to pass it.
        if (eyes.Now + moment.End < _unknownFrom || moment.Ahead > 1 && (!Aims || turret.shootFrequencyMin < RapidFire))
            return;
        var muzzle = turret.spawnPoint.Position.XY;
        // At a top speed of 20 and a caution of 1, reach is 20 * 0.18 = 3.6 units.
        float reach = Speed.Max * Reaction * moment.Caution, grown = _radius + CatSize.Body + 0.1f;
        if (Aims)
            brush.Capsule(muzzle, muzzle, reach + grown);
        else
            brush.Capsule(muzzle, muzzle + turret.head.Up.XY.Normalized * reach, grown);
    }

    private Shot Follow(TurretProjecticle projectile)
    {
        var at = projectile.Transform.Position.XY;
        float speed = MathF.Min(projectile.Velocity.Length(), 60);
        return new Shot(eyes, at, projectile.Velocity.Normalized, new Span(speed, speed), eyes.Now, projectile.projecticleRadius,
            projectile.kill_mask, projectile.MoveDistanceMax - Vector2.Distance(at, turret.Transform.Position.XY) + 2);
    }

    private void Foresee(Track muzzle, LayerMask stoppers)
    {
        _coming.Clear();
        _unknownFrom = _nextShot;
        if (Aims)
            return;
        // Rounded up to whole sixtieths of a second: a frequency of 7 gives 60 / 7 = 8.57, hence 9
        // / 60 = 0.15 s.
        float interval = MathF.Ceiling(60 / turret.shootFrequencyMax) / 60;
        bool isRegular = turret.shootFrequencyMin == turret.shootFrequencyMax;
        // Regular fire is laid out shot by shot for four seconds. Otherwise only the first shot
        // can be placed, and _unknownFrom ends one shortest interval after it.
        for (; _unknownFrom < eyes.Now + SecondsForeseen && (isRegular || _coming.Count == 0); _unknownFrom += interval)
        {
            var pose = muzzle.At(_unknownFrom - eyes.Now);
            _coming.Add(new Shot(eyes, pose.Translation, new Vector2(pose.M21, pose.M22).Normalized, Speed, _unknownFrom, _radius,
                stoppers, turret.projecticleMoveDistanceMax));
        }
    }
}
