using Vorn.Tools.Bot.Planning;

namespace Vorn.Tools.Bot.Sight;

/// <summary>A turret's projectile, in the air or still to be fired, up to the wall that will stop it.</summary>
/// <param name="launch">The game time at which it is at <paramref name="origin"/>.</param>
/// <param name="speed">A range while the speed is yet to be drawn.</param>
internal sealed class Shot(
    Eyes eyes, Vector2 origin, Vector2 direction, Span speed, float launch, float radius, LayerMask stoppers, float range)
    : Hazard
{
    private const float Margin = 0.3f, March = 0.5f;

    private readonly float _grown = radius + CatSize.Body;
    private float _range = float.NaN;

    public bool IsAt(Vector2 point) => Vector2.Distance(point, origin + direction * ((eyes.Now - launch) * speed.Max)) < 0.05f;

    public override void Paint(IBrush brush, in Moment moment)
    {
        // The cat is tested where it stands after the shot's next move, hence the extra frame.
        float flown = eyes.Now - launch, far = (flown + moment.End + Time.Step) * speed.Max;
        float near = MathF.Max(0, (flown + moment.Start) * speed.Min), grown = _grown + Margin * moment.Caution;
        if (far < 0 || near > range || !brush.Cares(origin + direction * ((near + far) / 2), (far - near) / 2 + grown))
            return;
        if (float.IsNaN(_range))
            _range = FindRange();
        if (near <= _range)
            brush.Capsule(origin + direction * near, origin + direction * MathF.Min(far, _range), grown);
    }

    private float FindRange()
    {
        var walls = eyes.Obstacles
            .Where(wall => wall.Collider.Owner.Tag == "Wall" && stoppers.Contains(wall.Collider.Owner.Layer)).ToList();
        var probe = new Probe();
        for (float along = 0; along < range; along += March)
        {
            var point = origin + direction * along;
            float ahead = MathF.Max(0, launch - eyes.Now + along / speed.Max);
            probe.At(point);
            foreach (var wall in walls)
                wall.PaintBare(probe, ahead, radius / 2);
            if (probe.Distance < 0 || !eyes.Area.Grown(4).Contains(point) && Vector2.Dot(direction, eyes.Area.Center - point) < 0)
                return along;
        }
        return range;
    }
}
