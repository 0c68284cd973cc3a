using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>A view of the world along its object's +z. Cameras draw in the order of their depth, each over the last.</summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; } = true;

    /// <summary>Half the view's height, in units.</summary>
    public float OrthographicSize { get; set; } = 16;

    /// <summary>From the bottom of the view to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Depth { get; set; }

    /// <summary>Without one, what was drawn before shows through.</summary>
    public Color? Background { get; set; }

    public LayerMask Mask { get; set; } = LayerMask.All;

    /// <summary>Its share of the screen, from 0 to 1 and from the bottom left.</summary>
    public Bounds Viewport { get; set; } = new(Vector2.Zero, Vector2.One);

    /// <summary>Draws there in place of the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>
    /// Draws its view with this many times fewer pixels each way, which its first effect then stretches over the whole
    /// picture. It holds for the first camera of a picture, which has nothing under it to lose, and only with an effect.
    /// </summary>
    public int PixelDivisor { get; set; } = 1;

    /// <summary>In logical pixels; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        return (Viewport.Center * Screen.Size + seen.XY * ScreenZoom / (Orthographic ? 1 : seen.Z)).WithZ(seen.Z);
    }

    /// <summary>The point under a logical pixel, z in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        var seen = ((point.XY - Viewport.Center * Screen.Size) / ScreenZoom * (Orthographic ? 1 : point.Z)).WithZ(point.Z);
        return Transform.Position + Vector3.Transform(seen, Transform.Rotation);
    }

    /// <summary>Draws its view, canvases and effects into a texture now, enabled or not.</summary>
    public void Capture(RenderTexture texture)
    {
        if (Runtime.Current.Options.Graphics != Graphics.None)
        {
            Runtime.Current.Renderer.Capture(this, texture);
        }
    }

    /// <summary>From the world to the pixels of an area, y down, with the divisor in w.</summary>
    internal Matrix4x4 ViewOnto(SKRect area)
    {
        float zoom = Zoom * area.Height;
        var projection = Orthographic
            ? new Matrix4x4(zoom, 0, 0, 0, 0, -zoom, 0, 0, 0, 0, 0, 0, area.MidX, area.MidY, 0, 1)
            : new Matrix4x4(zoom, 0, 0, 0, 0, -zoom, 0, 0, area.MidX, area.MidY, 0, 1, 0, 0, 0, 0);
        return Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation)) * projection;
    }

    protected override void OnEnable()
    {
        Runtime.Current.Renderer.Cameras.Sweep();
        Runtime.Current.Renderer.Cameras.Add(this);
    }

    private float Zoom => 0.5f / (Orthographic ? OrthographicSize : MathF.Tan(FieldOfView / 2 * Maths.Deg2Rad));

    private float ScreenZoom => Zoom * Viewport.Size.Y * Screen.Height;
}
