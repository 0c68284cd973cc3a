/*
 * Feeds small comma-separated level tables to CSVReader.Read and checks the levels, worlds and
 * errors that come back. The constants are glued into one text: a heading line, a second line that
 * is not parsed, then the rows. Cells are found by position, so a row that is edited must keep its
 * commas.
 */
using CSVReader = Vorn.Levels.Table.CSVReader;

namespace Vorn.Game.Tests.Levels;

public sealed class LevelTableTests
{
    private const string Header = "Level,Difficulty,WORLD 1,INNERWORLD,OTHERWORLD,HELL,,,,,\r\nnot read\n";
    private const string Plain = "2/Plain,hard,x,,,,,,,,,soon,,3,,ResetPlayerPosition,,,,";

    // Its flags alternate, so that none of them can be read from its neighbour's column.
    private const string Third = "3/Third,2,,,,x,,,,,,,,,,ResetPlayerPosition,,x,,x";

    [Fact]
    public void Reads_every_column_whatever_the_line_endings()
    {
        // Header ends in \r\n, Plain in a lone \r with a blank line after it, and the Spiral row
        // in \n. The quoted "a,b" is one cell and, being filled, marks INNERWORLD; the 21st cell,
        // "more", is ignored.
        var table = CSVReader.Read($"{Header}{Plain}\r\r12/Spiral/x,7,,\"a,b\",x,x,,,,,,12.5,no,-9,8.5,LevelRestart,2,x,x,x,more\n{Third}");

        Assert.Empty(table.Errors);
        // OTHERWORLD is left out although the Spiral row marks it.
        Assert.Equal(["WORLD 1", "INNERWORLD", "HELL"], table.WorldsIds);
        // Unreadable numbers fall back: the difficulty "hard" becomes 1 and the bonus time "soon"
        // becomes 0.
        Assert.Equal(
            [
                ("level_2", "Plain", 1, "WORLD 1", 0, false, 3, 0, LevelDeathMecanics.ResetPlayerPosition, "", false, false, false),
                ("level_12", "Spiral", 7, "INNERWORLD+HELL", 12.5f, true, -9f, 8.5f, LevelDeathMecanics.LevelRestart, "level_2",
                    true, true, true),
                ("level_3", "Third", 2, "HELL", 0, false, 0, 0, LevelDeathMecanics.ResetPlayerPosition, "", true, false, true),
            ],
            table.OrdinaryLevels.Select(level => (
                level.levelId, level.levelName, level.levelDifficulty, string.Join('+', level.worldsList),
                level.bonusTimeSeconds, level.hasBonus, level.left_border, level.right_border, level.DeathMecanics(0),
                level.except_level, level.IgnorePauseTimer, level.InPlaceDeath(0), level.SaveProjecticles(0))));
    }

    /// <summary>
    /// The header here has ten cells, one fewer than Header.
    /// </summary>
    [Theory]
    [InlineData("", "Data is empty")]
    [InlineData("Level,Difficulty,WORLD 1,INNERWORLD,OTHERWORLD,HELL,,,,\nnot read\n" + Plain, "lacks world columns")]
    public void A_table_without_its_world_columns_gives_no_levels(string text, string error)
    {
        var table = CSVReader.Read(text);

        Assert.Contains(error, Assert.Single(table.Errors));
        Assert.Empty(table.OrdinaryLevels);
    }

    /// <summary>
    /// A death mechanic given as the number 1 is refused, and a repeated level is reported but kept
    /// once.
    /// </summary>
    [Theory]
    [InlineData("12,1,x,,,,,,,,,,,,,LevelRestart,,,,", "Error name level format: 12")]
    [InlineData("7,1,x,,,,,,,,,,,,,LevelRestart,,,,", "Error name level format: 7")]
    [InlineData("12/Short,1,x", "3 cells")]
    [InlineData("12/Odd,1,x,,,,,,,,,,,,,1,,,,", "no death mechanics")]
    [InlineData(Plain, "level_2 twice")]
    public void A_bad_row_is_reported_and_the_others_are_kept(string row, string error)
    {
        var table = CSVReader.Read($"{Header}{row}\n{Plain}");

        Assert.Contains(error, Assert.Single(table.Errors));
        Assert.Equal("level_2", Assert.Single(table.OrdinaryLevels).levelId);
    }
}
