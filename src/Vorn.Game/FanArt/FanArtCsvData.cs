using System.Globalization;

namespace Vorn.FanArt;

public sealed record FanArtCsvData(string Author, string ImageUrl)
{
    /// <summary>
    /// The rows of a sheet that have both cells. An author's name is kept as written, so that a name such as 007 or
    /// "A\B" is shown as its author wrote it; the address is read as any cell of a sheet is.
    /// </summary>
    public static List<FanArtCsvData> Read(string sheet) =>
    [
        .. CSV.CSVReader.Read(sheet)
            .Zip(CSV.CSVReader.ReadAsWritten(sheet))
            .Select(row => new FanArtCsvData(
                row.Second.GetValueOrDefault(FanArtConstants.FanArtCsvAuthorId, ""),
                Text(row.First.GetValueOrDefault(FanArtConstants.FanArtCsvImageUrlId)).Trim()))
            .Where(row => row.Author.Length > 0 && row.ImageUrl.Length > 0),
    ];

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
