namespace Vorn.Engine.Rendering;

/// <summary>Draws a sprite with its pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Material? Material { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Repeats the sprite over a rectangle of this size around the object.</summary>
    public Vector2? Tile { get; set; }

    /// <summary>Slides the repeats within that rectangle.</summary>
    public Vector2 TileOffset { get; set; }

    public override void Draw(Painter painter)
    {
        if (Sprite is not null && Tile is { } size)
        {
            painter.Tiles(Sprite, Bounds.Around(default, size), TileOffset, Color, Blend);
        }
        else if (Sprite is not null)
        {
            painter.Sprite(Sprite, Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1), Color, Blend, Material);
        }
    }
}
