namespace Vorn.FanArt;

public sealed record FanArtData(string AuthorName, Sprite ArtSprite);
