namespace Vorn.Levels.Motions;

/// <summary>Travels through points of its parent's space at a steady speed.</summary>
public sealed class Patrol : Motion
{
    public enum RouteKind
    {
        /// <summary>From the last point on to the first.</summary>
        Circuit,

        /// <summary>Back the way it came.</summary>
        Return,

        /// <summary>Jumps from the last point to the first: both belong out of sight, inside a wall.</summary>
        Wrap,
    }

    public List<Vector2> Points = [];
    public RouteKind Route;
    public float Speed = 5;

    public override float Period => Length / Speed * (Route == RouteKind.Return ? 2 : 1);

    private int Legs => Route == RouteKind.Circuit ? Points.Count : Points.Count - 1;

    private float Length
    {
        get
        {
            var length = 0f;
            for (var leg = 0; leg < Legs; leg++)
            {
                length += Vector2.Distance(Points[leg], EndOf(leg));
            }

            return length;
        }
    }

    protected override void PlaceAt(ref Pose local, float time)
    {
        var left = Maths.PingPong(time * Speed, Length);
        for (var leg = 0; leg < Legs; leg++)
        {
            local.Position = Points[leg].MoveTowards(EndOf(leg), left);
            left -= Vector2.Distance(Points[leg], EndOf(leg));
            if (left <= 0)
            {
                return;
            }
        }
    }

    private Vector2 EndOf(int leg) => Points[(leg + 1) % Points.Count];
}
