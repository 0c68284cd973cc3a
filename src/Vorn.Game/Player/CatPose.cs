/*
 * Poses the cat's picture in each LateUpdate from the distance moved since the last one and the
 * pull towards a contact point. Both are smoothed into one heading, which drives the material's
 * look, the lean and the stretch. Vanish sets a point that the picture slides into until Restore
 * clears it.
 */
namespace Vorn.Player;

/// <summary>The cat's body language: it leans and looks where it goes, squashes against walls and spins into the exit.</summary>
public sealed class CatPose : Component
{
    private const float VanishSeconds = 0.2f;

    [Authored] private PlayerController _player = null!;
    [Authored] private SpriteRenderer _picture = null!;
    [Authored] private LineRenderer _tether = null!;
    [Authored] private ParticleSystem _sparks = null!;

    private Vector2 _previous;
    private Vector2 _heading;
    private Vector3? _vanishPoint;
    private float _vanished;

    public void Vanish(Vector3 into) => (_vanishPoint, _vanished) = (into, 0);

    /// <summary>
    /// Starting again from the present position keeps a jump to a new place from being read as a
    /// fast move.
    /// </summary>
    public void Restore() => (_vanishPoint, _vanished, _heading, _previous) = (null, 0, Vector2.Zero, _player.Position.XY);

    protected override void LateUpdate()
    {
        var position = _player.Position.XY;
        var pull = _player.Collision ? _player.CollPosition.XY - position : Vector2.Zero;
        // A quarter of the gap is closed each frame: from rest, a full push to the right gives
        // 0.25, then 0.4375.
        _heading = Vector2.Lerp(_heading, ((position - _previous) * 4 + pull).ClampLength(1), 0.25f);
        _previous = position;
        _picture.Material?.SetVector("_Look", _heading);
        ShowStrain(pull);

        var offset = Vector2.Zero;
        if (_vanishPoint is { } into)
        {
            _vanished = Maths.MoveTowards(_vanished, 1, Time.RealDelta / VanishSeconds);
            offset = (into.XY - position) * _vanished;
        }

        // Moving stretches the cat along its way, and a wall squashes it instead.
        var stretch = (MathF.Abs(_heading.X) - MathF.Abs(_heading.Y)) * (_player.Collision ? -0.16f : 0.09f);
        var breath = MathF.Sin(Time.RealNow * 3) * 0.02f;
        var body = _picture.Transform;
        body.LocalPosition = offset.WithZ(0);
        // The spin makes one whole turn over the vanishing.
        body.LocalAngle = -_heading.X * 12 + _vanished * 360;
        // The shrinking starts slowly: half way in, the factor is still 0.75, and it reaches zero
        // at the end.
        body.LocalScale = new Vector3(1 + stretch - breath, 1 - stretch + breath, 1) * (1 - _vanished * _vanished);
        // The shadow is fully shown once the pull reaches a third of a unit.
        _player.shadow_sprite.Owner.Alpha = Maths.Clamp01(pull.Length() * 3);
    }

    private void ShowStrain(Vector2 pull)
    {
        _tether.Enabled = _player.Collision;
        _tether.Points[^1] = pull.WithZ(0);
        _sparks.Transform.LocalPosition = (pull.Normalized * _player.coll.Radius).WithZ(0);
        _sparks.Transform.LocalAngle = pull.Angle;
        _sparks.Rate = _player.Collision ? 50 + 130 * _player.Cross : 0;
    }
}
