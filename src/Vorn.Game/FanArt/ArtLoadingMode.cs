namespace Vorn.FanArt;

public enum ArtLoadingMode
{
    /// <summary>Nothing is fetched; the score screen shows the picture for art that is not there.</summary>
    Offline = 0,
    Online = 1,
}
