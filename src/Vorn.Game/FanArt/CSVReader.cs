/*
 * Splits the text into lines, each line into cells, and pairs the cells with those of the first
 * line.
 */
using System.Text;

namespace Vorn.FanArt;

/// <summary>Reads a sheet from the web into rows that map the header's names to cells.</summary>
public static class CSVReader
{
    public static List<Dictionary<string, string>> Read(string text)
    {
        // Lines are cut before quotes are looked at, so a cell never spans two lines. Empty text
        // gives no lines and so no rows.
        var lines = text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(Cells).ToList();
        List<Dictionary<string, string>> rows = [];
        foreach (var cells in lines.Skip(1).Where(cells => cells[0].Length > 0))
        {
            Dictionary<string, string> row = [];
            // Pairing stops at the shorter side, so a short row simply lacks the later names.
            foreach (var (name, cell) in lines[0].Zip(cells))
            {
                row[name] = cell;
            }

            rows.Add(row);
        }

        return rows;
    }

    private static List<string> Cells(string line)
    {
        List<string> cells = [];
        var cell = new StringBuilder();
        var quoted = false;
        foreach (var letter in line)
        {
            if (letter == ',' && !quoted)
            {
                cells.Add(Unquote(cell.ToString()));
                cell.Clear();
                continue;
            }

            // A doubled quote flips this twice, so commas after it are still judged rightly.
            quoted ^= letter == '"';
            cell.Append(letter);
        }

        cells.Add(Unquote(cell.ToString()));
        return cells;
    }

    private static string Unquote(string cell) => cell is ['"', .. var inside, '"'] ? inside.Replace("\"\"", "\"") : cell;
}
