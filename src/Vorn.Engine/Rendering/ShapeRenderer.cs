namespace Vorn.Engine.Rendering;

/// <summary>Paints an outline in a style.</summary>
public sealed class ShapeRenderer : Renderer
{
    private ShapeTile[] _tiles = [];

    [Authored]
    public Outline Outline
    {
        get;
        set
        {
            field = value;
            Recut();
        }
    } = null!;

    public ShapeStyle? Style
    {
        get;
        set
        {
            field = value;
            Recut();
        }
    }

    /// <summary>Runs over each piece of a large shape by itself, so it suits shapes of up to 16 units.</summary>
    public Material? Material { get; set; }

    public override void Draw(Painter painter)
    {
        foreach (var tile in _tiles)
        {
            painter.Sprite(tile, Matrix3x2.Identity, Color, Blend, Material);
        }
    }

    private void Recut()
    {
        _tiles = Outline is null || Style is null ? [] : ShapeTile.Of(Outline, Style);
        Array.ForEach(_tiles, static tile => tile.WarmIfLive());
    }
}
