/*
 * Describes a deadly area as corner rings plus a growth, with an optional time window and motion.
 * The factories give the shape; From, Until, Moving and Turning change that same zone and return
 * it, so they can be chained. Times and motion count from now and nothing here runs them down, so
 * a timed or moving zone holds good only for the instant it was made. Paint skips moments outside
 * the window and places the rings through PlaceAt.
 */
using Vorn.Tools.Bot.Planning;

namespace Vorn.Tools.Bot.Sight;

/// <summary>A place that a strategy knows to be deadly, though no collider is there yet. The cat's own size is added to it.</summary>
internal sealed class Zone : Hazard
{
    private const float Margin = 0.3f;

    private readonly Vector2[][] _rings;
    private readonly float _grow;
    private readonly bool _inverted;
    private float _from = float.NegativeInfinity, _until = float.PositiveInfinity, _turn;
    private Vector2 _velocity, _pivot;

    private Zone(Vector2[] corners, float grow, bool inverted = false) => (_rings, _grow, _inverted) = ([corners], grow, inverted);

    /// <summary>
    /// A single corner grown by the radius makes a disc; Line does the same with two corners and
    /// half the width.
    /// </summary>
    public static Zone Circle(Vector2 center, float radius) => new([center], radius);

    public static Zone Line(Vector2 from, Vector2 to, float width) => new([from, to], width / 2);

    public static Zone Box(Vector2 center, Vector2 size, float angle = 0) => Polygon(
        [.. new Vector2[] { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) }
            .Select(side => center + (side * size / 2).Rotated(angle))]);

    public static Zone Polygon(params Vector2[] corners) => new(corners, 0);

    /// <summary>Everywhere but a safe circle.</summary>
    public static Zone Outside(Vector2 center, float radius) =>
        new([.. Enumerable.Range(0, 24).Select(corner => center + Maths.Direction(corner * 15) * radius)], 0, inverted: true);

    /// <summary>Everywhere but a safe rectangle.</summary>
    public static Zone Outside(Bounds bounds) => new(Box(bounds.Center, bounds.Size)._rings[0], 0, inverted: true);

    /// <summary>It turns deadly in so many game seconds.</summary>
    public Zone From(float seconds)
    {
        _from = seconds;
        return this;
    }

    public Zone Until(float seconds)
    {
        _until = seconds;
        return this;
    }

    public Zone Moving(Vector2 velocity)
    {
        _velocity = velocity;
        return this;
    }

    public Zone Turning(Vector2 pivot, float degreesPerSecond)
    {
        (_pivot, _turn) = (pivot, degreesPerSecond);
        return this;
    }

    public override bool IsFixed() => _from <= 0 && float.IsInfinity(_until) && _velocity == Vector2.Zero && _turn == 0;

    public override void Paint(IBrush brush, in Moment moment)
    {
        // A whole step is allowed on either side: with steps of 0.25 s, From(1) is painted from
        // 0.75 s ahead on.
        if (moment.Ahead + moment.Length < _from || moment.Ahead - moment.Length > _until)
            return;
        float grow = _grow + CatSize.Cursor + Margin * moment.Caution;
        brush.Polygon(_rings, PlaceAt(moment.End), _inverted, grow);
        if (_velocity != Vector2.Zero || _turn != 0)
            brush.Polygon(_rings, PlaceAt(moment.Start), _inverted, grow);
    }

    /// <summary>
    /// The left matrix applies first, so the zone turns about the pivot's starting place and is
    /// then shifted. At 90 degrees per second it has turned 45 degrees by 0.5 s.
    /// </summary>
    private Matrix3x2 PlaceAt(float ahead) =>
        Matrix3x2.CreateRotation(_turn * ahead * Maths.Deg2Rad, _pivot) * Matrix3x2.CreateTranslation(_velocity * ahead);
}
