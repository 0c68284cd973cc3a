/*
 * Predicts one object's pose and solidity a given number of seconds ahead. Refreshed takes the
 * present state once per look, finds the drivers that act on the object and settles StaysPut and
 * IsGuessed; it must run before At and IsSolid are asked. Those two go through Foresee, which
 * builds the local pose with LocalAt, joins it to the parent track's with Compose and keeps the
 * result in _known until the next look.
 */
using Vorn.Levels.Motions;

namespace Vorn.Tools.Bot.Sight;

/// <summary>
/// Where an object will be. Movers, animators and timelines are asked; whatever else moves it is guessed from how it drifts.
/// </summary>
/// <param name="collider">Given when the track follows a collider, which can be switched off by itself.</param>
internal sealed class Track(Eyes eyes, SceneObject owner, Collider? collider = null)
{
    private const float TicksPerSecond = 120;

    private static readonly float[] Samples = [0.05f, 0.2f, 0.45f, 0.8f, 1.3f, 1.9f, 2.6f, 3.4f, 4.5f, 6, 8, 11, 15];

    private readonly Dictionary<int, (Matrix3x2 Pose, bool Solid)> _known = [];
    private readonly List<Animator> _animators = [];
    private readonly List<Director> _directors = [];
    private readonly List<Mover> _movers = [];
    private readonly Drift _drift = new();
    private (Matrix3x2 Pose, bool Solid) _present;
    private Track? _parent;
    private Pose _local;
    private Matrix3x2 _tilt;
    private int _look = -2;

    /// <summary>Nothing foreseen or seen will move it or switch it.</summary>
    public bool StaysPut { get; private set; }

    public bool IsGuessed { get; private set; }

    public Matrix3x2 At(float ahead) => Foresee(ahead).Pose;

    public bool IsSolid(float ahead) => Foresee(ahead).Solid;

    /// <summary>Brings it up to date, once in each look.</summary>
    public Track Refreshed()
    {
        if (_look == eyes.Looks)
            return this;
        var (parent, transform) = (owner.Parent is { } holder ? eyes.TrackOf(holder) : null, owner.Transform);
        _local = Pose.Of(transform) with { Solid = owner.ActiveSelf && collider is not { Enabled: false } };
        // This has to come before _look, _parent and _present are renewed, as it needs their
        // values from the last look. A skipped look, a new parent or a spell switched off is
        // reported as a break in the record.
        _drift.Note(_local with { Solid = true }, wasSeenLastTime: _look == eyes.Looks - 1 && parent == _parent && _present.Solid);
        (_look, _parent) = (eyes.Looks, parent);
        // Turning out of the plane narrows the flat outline: 60 degrees about Y halves its width.
        _tilt = Matrix3x2.CreateScale(
            MathF.Cos(transform.LocalEuler.Y * Maths.Deg2Rad), MathF.Cos(transform.LocalEuler.X * Maths.Deg2Rad));
        _known.Clear();
        FindDrivers();

        _present = Compose(_local, parent?._present);
        bool isDriven = _movers.Count + _animators.Count + _directors.Count > 0;
        // Drift counts only if it shows through the drivers: when they settle the pose by
        // themselves, both forecasts for 0.3 s agree and nothing is guessed.
        bool drifts = _drift.IsRestless && (!isDriven || LocalAt(0.3f, drifting: true) != LocalAt(0.3f, drifting: false));
        IsGuessed = drifts || parent is { IsGuessed: true };
        // LocalAt is asked here rather than Foresee, which would answer with _present while
        // StaysPut is still true from the last look.
        StaysPut = !drifts && parent is not { StaysPut: false } && !(isDriven && Samples.Any(ahead => !IsAsNow(LocalAt(ahead, false))));
        return this;
    }

    private bool IsAsNow(in Pose pose) => pose.Solid == _local.Solid && MathF.Abs(pose.Angle - _local.Angle) < 0.05f
        && Vector2.Distance(pose.Position, _local.Position) + Vector2.Distance(pose.Scale, _local.Scale) < 0.005f;

    private void FindDrivers()
    {
        _movers.Clear();
        _animators.Clear();
        _directors.Clear();
        _movers.AddRange(owner.Components.OfType<Mover>().Where(mover => mover.IsRunning));
        Prospect unused = default;
        // An animator on an ancestor can drive this object too, so the search climbs to the root.
        for (var link = owner; link is not null; link = link.Parent)
        {
            if (link.Get<Animator>() is { IsRunning: true } animator
                && (animator.Foresee(owner, 0, ref unused) || animator.Foresee(owner, 1, ref unused)))
            {
                _animators.Add(animator);
            }
        }
        foreach (var director in eyes.Directors)
        {
            if (director is { IsRunning: true, State: PlayState.Playing } && director.Foresee(owner, 0, ref unused))
                _directors.Add(director);
        }
    }

    private (Matrix3x2 Pose, bool Solid) Foresee(float ahead)
    {
        // Rounds to the nearest 1/120 s: 0.1 s is tick 12, while 0.004 s and negative times give
        // the present.
        int tick = (int)(ahead * TicksPerSecond + 0.5f);
        if (StaysPut || tick <= 0)
            return _present;
        if (!_known.TryGetValue(tick, out var known))
            _known[tick] = known = Compose(LocalAt(tick / TicksPerSecond, drifting: true), _parent?.Foresee(ahead));
        return known;
    }

    private Pose LocalAt(float ahead, bool drifting)
    {
        // Order matters: drift is only the starting point, which animators, then directors, then
        // movers may overwrite.
        var pose = _local;
        if (drifting)
            _drift.Place(ref pose, ahead);
        var prospect = new Prospect(pose.Position.WithZ(0), pose.Angle, pose.Scale.WithZ(1), pose.Solid);
        foreach (var animator in _animators)
            animator.Foresee(owner, ahead, ref prospect);
        foreach (var director in _directors)
            director.Foresee(owner, ahead, ref prospect);
        pose = new Pose(prospect.Position.XY, prospect.Angle, prospect.Scale.XY, prospect.Solid);
        foreach (var mover in _movers)
            mover.Place(ref pose, ahead);
        return pose;
    }

    private (Matrix3x2 Pose, bool Solid) Compose(in Pose local, (Matrix3x2 Pose, bool Solid)? parent)
    {
        // The position is kept out of the tilt, which is to shrink the shape and not its offset: a
        // tilt of 0.5 would turn x = 4 into 2.
        var matrix = (local with { Position = default }).Matrix * _tilt;
        matrix.Translation = local.Position;
        return parent is { } above ? (matrix * above.Pose, local.Solid && above.Solid) : (matrix, local.Solid);
    }
}
