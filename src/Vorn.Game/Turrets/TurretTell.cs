namespace Vorn.Turrets;

/// <summary>Shows what a turret is about to do: a glow that swells before each shot, and the cone it watches.</summary>
public sealed class TurretTell : Component
{
    private const float WindUpSeconds = 0.55f;

    [Authored] private Turret _turret = null!;
    [Authored] private SceneObject _charge = null!;

    /// <summary>Drawn as a right angle that opens upwards.</summary>
    [Authored] private SceneObject _cone = null!;

    protected override void Start()
    {
        var watches = _turret.trackingType == Turret.TrackingType.AtSight || _turret.fireType == Turret.FireType.SeesPlayer;
        _cone.SetActive(watches && _turret.fieldOfView > 0);
        var halfAngle = MathF.Min(_turret.fieldOfView / 2, 60) * Maths.Deg2Rad;
        _cone.Transform.LocalScale *= new Vector3(MathF.Tan(halfAngle), 1, 1);
    }

    protected override void Update()
    {
        _charge.Alpha = 1 - Maths.Clamp01(_turret.NextShotIn / WindUpSeconds);
        _charge.Transform.LocalScale = new Vector3(0.4f + 0.6f * _charge.Alpha);
        _cone.Alpha = Maths.MoveTowards(_cone.Alpha, _turret.HasSpottedPlayer ? 1 : 0.5f, 4 * Time.Delta);
    }
}
