/*
 * Gathers the figures as pairs of name and value, then joins each side into one label, line by
 * line, so that the two columns stay level. Scores are listed in any mode; the lives and time are
 * added in a GameControl run alone. SettingsTab asks for the text when it is shown and when the
 * language changes.
 */
namespace Vorn.Views.Menu;

/// <summary>The figures of the run, as two columns of text: names and values.</summary>
public sealed class RunStatistics : Component
{
    /// <summary>
    /// One of these takes the place of the lives line while the lives are broken.
    /// </summary>
    private static readonly IReadOnlyList<string> BrokenLives =
        ["Liªêı¦øÆì¢", "LiµÞsÁ£û", "Lї/es ¤ ¬¡", "L1.e5:_øæ!", "Liv3ss1!__"];

    [Authored] private Text _worldLabel = null!;
    [Authored] private Text _names = null!;
    [Authored] private Text _values = null!;

    /// <summary>
    /// Drops the fraction: 3725.9 seconds become 01:02:05.
    /// </summary>
    public static string FormatTime(float playSeconds)
    {
        var seconds = (int)playSeconds;
        return $"{seconds / 3600 % 60:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
    }

    public void SetUIStatistics()
    {
        var core = Core.Instance;
        List<(string Name, string Value)> lines =
        [
            Line("UI_Score", $"{core.Score.LevelCurrentScore:D7}"),
            Line("UI_Best", $"{core.Score.VirtualBestScore:D7}"),
        ];
        _worldLabel.Value = Language.Get("Menu_Paused");
        if (core.GC is GameControl)
        {
            var cat = core.PlayerController;
            _worldLabel.Value = $"{Language.Get($"UI_{core.LR.CurrentWorldId}")} - {core.LM.CurrentLevelID + 1}";
            lines.Add(cat.IsLifesBroken ? (Chance.Cosmetic.Pick(BrokenLives), "") : Line("UI_Lives", $"{cat.GetLifes()}"));
            lines.Add(Line("UI_Time", FormatTime(core.Score.TotalGamePlaySeconds)));
        }

        _names.Value = string.Join('\n', lines.Select(line => line.Name));
        _values.Value = string.Join('\n', lines.Select(line => line.Value));
    }

    private static (string Name, string Value) Line(string key, string value) => ($"{Language.Get(key)}:", value);
}
