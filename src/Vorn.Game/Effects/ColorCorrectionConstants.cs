namespace Vorn.Effects;

/// <summary>The post effect's properties that a colour preset sets.</summary>
public static class ColorCorrectionConstants
{
    public const string DesaturateShaderId = "_BWMode";
    public const string HUEShaderId = "_HUE";
}
