namespace Vorn.Turrets;

public sealed partial class Turret
{
    public enum TrackingType
    {
        AlwaysTracking,
        AtSight,
        NeverTracks,
    }

    private const float SightRange = 100;

    [Authored] public Transform head = null!;

    public TrackingType trackingType = TrackingType.AtSight;

    /// <summary>The whole cone of sight, in degrees.</summary>
    public float fieldOfView;

    /// <summary>Degrees a second of the sweep.</summary>
    public float rotationSpeed;

    /// <summary>The whole arc of the sweep, in degrees; 0 goes all the way round.</summary>
    public float rotationConstraint;

    /// <summary>Aiming keeps to the arc too.</summary>
    public bool effectsTracking;

    private bool _switched = true;
    private bool _trackPlayer;

    /// <summary>The way the head sweeps: 1 is counter-clockwise.</summary>
    public float sign { get; private set; } = -1;

    public bool HasSpottedPlayer => _trackPlayer || (fireType == FireType.SeesPlayer && canShoot);

    private float Lean => Maths.DeltaAngle(0, head.LocalAngle);

    private Vector2 ToPlayer => (Core.Instance.PlayerController.Position - head.Position).XY;

    private void Track()
    {
        var firesOnSight = fireType == FireType.SeesPlayer;
        switch (trackingType)
        {
            case TrackingType.AlwaysTracking:
                Aim();
                if (firesOnSight)
                {
                    canShoot = HasLineToPlayer();
                }

                break;
            case TrackingType.NeverTracks when firesOnSight:
                canShoot = SeesPlayer();
                break;
            case TrackingType.AtSight:
                _trackPlayer = SeesPlayer() && Follow();
                if (firesOnSight)
                {
                    canShoot = _trackPlayer;
                }

                break;
        }
    }

    /// <summary>Aims as far as the arc allows. False when the head is at the arc's end, and has to give up.</summary>
    private bool Follow()
    {
        if (!effectsTracking || rotationConstraint == 0)
        {
            Aim();
            return true;
        }

        var limit = rotationConstraint / 2;

        // A head set to the limit reads back a hair short of it.
        if (MathF.Abs(Lean) < limit - 0.001f)
        {
            Aim();
            head.LocalAngle = Math.Clamp(Lean, -limit, limit);
            return true;
        }

        sign = Lean > 0 ? -1 : 1;
        _switched = true;
        return false;
    }

    private void Sweep()
    {
        head.Rotate(sign * rotationSpeed * Time.Step);
        if (rotationConstraint == 0)
        {
            return;
        }

        var outside = MathF.Abs(Lean) >= rotationConstraint / 2;

        // Turning towards the middle, rather than just reversing, also brings back a head that aimed beyond its arc.
        if (outside && !_switched)
        {
            sign = Lean > 0 ? -1 : 1;
        }

        _switched = outside;
    }

    private void Aim() => head.Angle = ToPlayer.Angle - 90;

    private bool SeesPlayer() => MathF.Abs(Maths.DeltaAngle(head.Up.XY.Angle, ToPlayer.Angle)) <= fieldOfView / 2 && HasLineToPlayer();

    private bool HasLineToPlayer() =>
        Physics2D.Raycast(head.Position.XY, ToPlayer.Normalized, SightRange, KillMask).Collider?.Owner.Tag == "Player";
}
