namespace Vorn.FanArt;

/// <summary>A picture with its author. The empty value stands for art that is not there.</summary>
public readonly record struct FanArtData(string? AuthorName, Sprite? ArtSprite, Vector2 Offset)
{
    public bool IsValid => !string.IsNullOrEmpty(AuthorName) && ArtSprite != null;
}
