namespace Vorn.Effects;

/// <summary>How much colour is taken out of the picture and how far its hues turn, both from 0 to 1.</summary>
public sealed class ColorCorrectionPresetData
{
    public float Desaturate;
    public float HUE;

    public override string ToString() => $"Desaturate:{Desaturate} HUE:{HUE}";
}
