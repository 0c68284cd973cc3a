namespace Vorn.Engine.Rendering;

/// <summary>A line through points.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> Points { get; set; } = [];

    public float Width { get; set; } = 0.2f;

    /// <summary>The points are in the world, not in the object's own space.</summary>
    public bool WorldSpace { get; set; }

    public override void Draw(Painter painter)
    {
        for (int i = 1; i < Points.Count; i++)
        {
            painter.Line(InWorld(Points[i - 1]), InWorld(Points[i]), Width * (WorldSpace ? 1 : Transform.Matrix.Y.Length()), Color, Blend);
        }
    }

    private Vector3 InWorld(Vector3 point) => WorldSpace ? point : Transform.TransformPoint(point);
}
