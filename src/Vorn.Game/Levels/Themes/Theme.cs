namespace Vorn.Levels.Themes;

/// <summary>All that tells one world's levels from another's. The kit's templates ask it for their paint and their art.</summary>
public sealed class Theme : Asset
{
    public enum Surface
    {
        Floor,
        Masonry,
        Rim,
        Wall,
        Blade,
        Door,
    }

    public enum Piece
    {
        Ambience,
        Sigil,
        Hub,
        Turret,
    }

    [Authored] public AudioClip Music = null!;

    /// <summary>The colour of the deadly rim, for sparks and dust.</summary>
    public Color Accent = Color.White;

    public Dictionary<Surface, ShapeStyle> Surfaces = [];
    public Dictionary<Piece, Template> Pieces = [];

    /// <summary>The theme of the level in play; a scene that names none gets the first world's.</summary>
    public static Theme Current => Stage.Find<LevelTheme>()?.Theme ?? Assets.Get<Theme>("Levels/Crypt/Theme");

    public override void Check(ContentCheck check)
    {
        foreach (var surface in Enum.GetValues<Surface>().Except(Surfaces.Keys))
            check.Report($"the theme has no surface {surface}");
        foreach (var piece in Enum.GetValues<Piece>().Except(Pieces.Keys))
            check.Report($"the theme has no piece {piece}");
    }
}
