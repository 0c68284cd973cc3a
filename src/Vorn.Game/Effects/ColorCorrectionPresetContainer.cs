/*
 * Lists the selectable colour presets and names two of them as the default and the player's own;
 * Check holds the list to that.
 */
namespace Vorn.Effects;

public sealed class ColorCorrectionPresetContainer : Asset
{
    [Authored] public ColorCorrectionPreset DefaultPreset = null!;

    /// <summary>The one that the player sets with the sliders.</summary>
    [Authored] public ColorCorrectionPreset CustomPreset = null!;

    public List<ColorCorrectionPreset> Presets = [];

    public override void Check(ContentCheck check)
    {
        if (!Presets.Contains(DefaultPreset) || !Presets.Contains(CustomPreset))
        {
            check.Report("The default and the custom preset belong in the list too.");
        }

        // Ids 1, 2, 2 leave two distinct out of three, which is reported.
        if (Presets.DistinctBy(preset => preset.Id).Count() < Presets.Count)
        {
            check.Report("Two presets share an id.");
        }
    }
}
