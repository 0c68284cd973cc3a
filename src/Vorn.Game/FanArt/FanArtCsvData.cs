namespace Vorn.FanArt;

public sealed record FanArtCsvData(string Author, string ImageUrl)
{
    /// <summary>The rows of a sheet that have both cells.</summary>
    public static List<FanArtCsvData> Read(string sheet) =>
    [
        .. CSVReader.Read(sheet)
            .Select(row => new FanArtCsvData(row.GetValueOrDefault("Author", ""), row.GetValueOrDefault("ImageUrl", "").Trim()))
            .Where(row => row.Author.Length > 0 && row.ImageUrl.Length > 0),
    ];
}
