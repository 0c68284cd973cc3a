using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vorn.FanArt.CSV;

/// <summary>Reads a sheet from the web into rows that map the header's names to cells.</summary>
public static partial class CSVReader
{
    /// <summary>
    /// Cells lose their outer quotes and every backslash, and a number comes back as an <see cref="int"/> or a
    /// <see cref="float"/>. A line whose first cell is empty is no row.
    /// </summary>
    public static List<Dictionary<string, object>> Read(string text) => Rows(text, Value);

    /// <summary>The same rows with each cell as its author wrote it: only the quotes of a quoted cell are taken off.</summary>
    public static List<Dictionary<string, string>> ReadAsWritten(string text) => Rows(text, Unquote);

    private static List<Dictionary<string, T>> Rows<T>(string text, Func<string, T> value)
    {
        var lines = LineBreak().Split(text);
        List<Dictionary<string, T>> rows = [];
        if (lines.Length < 2)
        {
            return rows;
        }

        // The header's names are taken as they stand, quotes and all.
        var header = Cells(lines[0]);
        foreach (var cells in lines.Skip(1).Select(Cells).Where(cells => cells[0].Length > 0))
        {
            Dictionary<string, T> row = [];
            for (var column = 0; column < header.Count && column < cells.Count; column++)
            {
                row[header[column]] = value(cells[column]);
            }

            rows.Add(row);
        }

        return rows;
    }

    // A comma parts two cells when an even number of quotes follows it on its line. Counting them once keeps a long line
    // from being read again for each of its commas.
    private static List<string> Cells(string line)
    {
        var quotesAfter = line.Count(letter => letter == '"');
        List<string> cells = [];
        var start = 0;
        for (var at = 0; at < line.Length; at++)
        {
            if (line[at] == '"')
            {
                quotesAfter--;
            }
            else if (line[at] == ',' && quotesAfter % 2 == 0)
            {
                cells.Add(line[start..at]);
                start = at + 1;
            }
        }

        cells.Add(line[start..]);
        return cells;
    }

    private static object Value(string cell)
    {
        var text = cell.Trim('"').Replace("\\", "", StringComparison.Ordinal);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
        {
            return whole;
        }

        if (float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        return text;
    }

    private static string Unquote(string cell) => cell is ['"', .. var inside, '"'] ? inside.Replace("\"\"", "\"") : cell;

    [GeneratedRegex("\r\n|\n\r|\n|\r")]
    private static partial Regex LineBreak();
}
