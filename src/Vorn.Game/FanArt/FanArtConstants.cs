namespace Vorn.FanArt;

/// <summary>The columns of the fan-art sheet.</summary>
public static class FanArtConstants
{
    public const string FanArtCsvAuthorId = "Author";
    public const string FanArtCsvImageUrlId = "ImageUrl";
}
