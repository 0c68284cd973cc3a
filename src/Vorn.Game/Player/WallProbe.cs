namespace Vorn.Player;

/// <summary>Feels for the walls of one layer mask on behalf of a round body.</summary>
public readonly record struct WallProbe(LayerMask Mask, float Radius, float FanHalfWidth, float FanSpacing)
{
    public const string BossTag = "Boss";

    /// <summary>What keeps the body from going straight to a point, or null when the way is free.</summary>
    public Collider? Obstacle(Vector2 from, Vector2 to)
    {
        if (Physics2D.OverlapCircle(to, Radius, Mask) is { } touched)
        {
            return touched;
        }

        var direction = (to - from).Normalized;
        if (direction == Vector2.Zero)
        {
            return null;
        }

        var side = direction.Perpendicular * Radius;
        var reach = Vector2.Distance(from, to) + Radius;
        var left = Physics2D.Raycast(from + side, direction, reach, Mask).Collider;
        var right = Physics2D.Raycast(from - side, direction, reach, Mask).Collider;
        return right?.Owner.Tag == BossTag ? right : left ?? right;
    }

    public bool Buries(Vector2 centre) => Physics2D.OverlapCircle(centre, 0.01f, Mask) is not null;

    /// <summary>Whether the centre would cross a wall on the straight way between two points.</summary>
    public bool Blocks(Vector2 from, Vector2 to) =>
        (to - from).Normalized is var direction && direction != Vector2.Zero
        && Physics2D.Raycast(from, direction, Vector2.Distance(from, to), Mask).Collider is not null;

    /// <summary>How near the body gets to a point by going along x and then along y.</summary>
    public Vector2 Slide(Vector2 from, Vector2 to) => SlideAlong(Vector2.UnitY, SlideAlong(Vector2.UnitX, from, to), to);

    private Vector2 SlideAlong(Vector2 axis, Vector2 from, Vector2 to)
    {
        var wanted = Vector2.Dot(to - from, axis);
        if (wanted == 0)
        {
            return PushBack(from, axis) ?? PushBack(from, -axis) ?? from;
        }

        var direction = axis * MathF.Sign(wanted);
        if (PushBack(from, direction) is { } pushed)
        {
            return pushed;
        }

        var free = FanReach(from, direction, MathF.Abs(wanted) + Radius) - Radius;
        return from + direction * Math.Max(free, 0);
    }

    // A wall nearer than the radius shoves the body away, but never on through another wall: that one crushes it.
    private Vector2? PushBack(Vector2 from, Vector2 direction)
    {
        var ahead = Physics2D.Raycast(from, direction, Radius, Mask);
        if (ahead.Collider is null)
        {
            return null;
        }

        var shove = Radius - ahead.Distance;
        var behind = Physics2D.Raycast(from, -direction, shove, Mask);
        return from - direction * (behind.Collider is null ? shove : behind.Distance);
    }

    private float FanReach(Vector2 from, Vector2 direction, float length)
    {
        for (var offset = FanHalfWidth; offset >= -FanHalfWidth; offset -= FanSpacing)
        {
            var hit = Physics2D.Raycast(from + direction.Perpendicular * offset, direction, length, Mask);
            if (hit.Collider is not null)
            {
                length = Math.Min(length, hit.Distance);
            }
        }

        return length;
    }
}
