namespace Vorn.Levels.Themes;

/// <summary>Dresses its object in the level's theme.</summary>
public sealed class Themed : Component
{
    /// <summary>Paints the object's shape.</summary>
    public Theme.Surface? Surface;

    /// <summary>Is placed as a child.</summary>
    public Theme.Piece? Piece;

    /// <summary>Tints the object with the theme's accent.</summary>
    public bool Accent;

    protected override void Wake()
    {
        var theme = Theme.Current;
        if (Surface is { } surface)
            Require<ShapeRenderer>().Style = theme.Surfaces[surface];
        if (Piece is { } piece)
            theme.Pieces[piece].Spawn(Owner);
        if (Accent)
            Owner.Tint = theme.Accent;
    }
}
