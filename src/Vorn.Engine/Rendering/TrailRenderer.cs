/*
 * Records the object's position with its game time in LateUpdate, oldest first, and draws a
 * segment between each two neighbours.
 */
namespace Vorn.Engine.Rendering;

/// <summary>A line along where the object has just been, thinning with age.</summary>
public sealed class TrailRenderer : Renderer
{
    private readonly List<(Vector3 Point, float Time)> _places = [];

    public float Seconds { get; set; } = 0.3f;

    public float Width { get; set; } = 0.4f;

    public void Clear() => _places.Clear();

    public override void Draw(Painter painter)
    {
        for (int i = 1; i < _places.Count; i++)
        {
            // The newer end sets the age: at 0.1 of 0.3 seconds, a segment has two thirds of its
            // width and alpha.
            float youth = 1 - (Time.Now - _places[i].Time) / Seconds;
            painter.Line(_places[i - 1].Point, _places[i].Point, Width * youth, Color.WithAlpha(Color.A * youth), Blend, roundEnds: false);
        }
    }

    protected override void OnDisable() => Clear();

    protected override void LateUpdate()
    {
        while (_places.Count > 0 && Time.Now - _places[0].Time > Seconds)
        {
            _places.RemoveAt(0);
        }

        // An object at rest adds nothing, so its trail runs out from the old end.
        if (_places.Count == 0 || _places[^1].Point != Transform.Position)
        {
            _places.Add((Transform.Position, Time.Now));
        }
    }
}
