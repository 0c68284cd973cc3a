/*
 * Turns the level table's text into a LevelTable. Read splits the text into lines and cells, takes
 * the worlds from the header, then passes each row with a filled first cell through FaultOf before
 * ReadRow, which indexes its cells and parses the death mechanics without checks of its own. A
 * faulty row leaves a message in the table's Errors, and reading goes on with the next one.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vorn.Levels.Table;

/// <summary>Reads the level table. Line 1 names the worlds, line 2 is for people, and each further line is a level.</summary>
public static partial class CSVReader
{
    private const int FirstWorldColumn = 2;
    private const int WorldColumns = 9;
    private const int Columns = 20;

    /// <summary>
    /// Splits at a comma only when an even number of quotes follows it, so a,"b,c" gives two cells;
    /// the quotes stay in the cell.
    /// </summary>
    [GeneratedRegex("""
        ,(?=(?:[^"]*"[^"]*")*(?![^"]*"))
        """)]
    private static partial Regex SPLIT_RE { get; }

    /// <summary>
    /// The pairs come first, or \r\n would count as two breaks, and the empty line between them
    /// would upset the skipping of the two heading lines.
    /// </summary>
    [GeneratedRegex(@"\r\n|\n\r|\n|\r")]
    private static partial Regex LINE_SPLIT_RE { get; }

    public static LevelTable Read(string text)
    {
        var table = new LevelTable();
        var lines = LINE_SPLIT_RE.Split(text).Select(line => SPLIT_RE.Split(line)).ToList();
        if (lines[0].Length < FirstWorldColumn + WorldColumns)
        {
            table.Errors.Add(text.Length == 0 ? "Data is empty" : "The level table's header lacks world columns.");
            return table;
        }

        // Numbered before the filter, so that a world keeps its true column even when a column
        // before it is dropped.
        var worlds = lines[0].Index().Skip(FirstWorldColumn).Take(WorldColumns)
            .Where(column => column.Item is not ("" or LevelsConstans.WORLD_OTHERWORLD or LevelsConstans.WORLD_SHADOWWORLD))
            .ToList();
        table.WorldsIds.AddRange(worlds.Select(column => column.Item));
        foreach (var cells in lines.Skip(2).Where(cells => cells[0].Length > 0))
        {
            if (FaultOf(cells) is { } fault)
                table.Errors.Add(fault);
            else
                table.Add(ReadRow(cells, worlds));
        }

        return table;
    }

    /// <summary>
    /// The cell count has to be tested before cells[15] is read, since a short row may not reach
    /// that far.
    /// </summary>
    private static string? FaultOf(string[] cells) =>
        !cells[0].Contains('/') ? $"Error name level format: {cells[0]}"
        : cells.Length < Columns ? $"The level table's row {cells[0]} has {cells.Length} cells, not {Columns}."
        : !Enum.GetNames<LevelDeathMecanics>().Contains(cells[15]) ? $"The level table's row {cells[0]} names no death mechanics."
        : null;

    private static LevelData ReadRow(string[] cells, List<(int Index, string Item)> worlds)
    {
        var name = cells[0].Split('/');
        return new LevelData
        {
            levelId = $"level_{name[0]}",
            levelName = name[1],
            levelDifficulty = int.TryParse(cells[1], CultureInfo.InvariantCulture, out var difficulty) ? difficulty : 1,
            worldsList = [.. worlds.Where(world => Marked(world.Index)).Select(world => world.Item)],
            bonusTimeSeconds = Number(11),
            hasBonus = Marked(12),
            left_border = Number(13),
            right_border = Number(14),
            except_level = Marked(16) ? $"level_{cells[16]}" : "",
            IgnorePauseTimer = Marked(17),
            steps =
            [
                new level_step
                {
                    DeathMecanics = Enum.Parse<LevelDeathMecanics>(cells[15]),
                    InPlaceDeath = Marked(18),
                    SaveProjecticles = Marked(19),
                },
            ],
        };

        // Any text marks a cell, even "0" or "no".
        bool Marked(int column) => cells[column].Length > 0;

        float Number(int column) => float.TryParse(cells[column], CultureInfo.InvariantCulture, out var number) ? number : 0;
    }
}
