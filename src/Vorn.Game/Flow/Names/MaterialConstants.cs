/*
 * Gathers shader property names, so that code setting a material value need not spell them itself.
 * Each string has to match the name in the shader letter for letter, and the compiler cannot check
 * that.
 */
namespace Vorn.Flow.Names;

/// <summary>Shader properties of the post effect and of a few other materials.</summary>
public static class MaterialConstants
{
    public const string FADE_COLOR_ID = "_FadeColor";
    public const string FADE_COLOR_SECONDARY_ID = "_FadeColorSecondary";
    /// <summary>
    /// Here the "in" is lower-case, unlike the words in most of the other names.
    /// </summary>
    public const string FADE_IN_ID = "_Fadein";
    public const string FADE_IN_SECONDARY_ID = "_FadeinSecondary";
    public const string SCREEN_SHAKE_AMOUNT_ID = "_ScreenShakeAmount";
    public const string BREAK_SCREEN_ID = "_BreakScreen";
    public const string PAUSE_MODE_ID = "_PauseMode";
    /// <summary>
    /// The constant says TWO where the property has the digit 2.
    /// </summary>
    public const string COLOR_TWO_VALUE_ID = "_Color2Value";
    public const string POSTERIZE_ID = "_Posterize";
    public const string HUE_ID = "_Hue";
    public const string VALUE_ID = "_Value";
    public const string MENU_ID = "_Menu";
    public const string SLOW_MODE_ID = "_SlowMode";
    public const string OPACITY_ID = "_Opacity";
    public const string HUE_SHIFT_ID = "_HueShift";
    public const string POWER_ID = "_Power";
    /// <summary>
    /// The "o" of offset is lower-case in the property.
    /// </summary>
    public const string X_OFFSET_ID = "_Xoffset";
    public const string SCANLINE_INTERVAL_ID = "_ScanlineInterval";
    public const string SCANLINE_HEIGHT_ID = "_ScanlineHeight";
    /// <summary>
    /// The constant and the property spell this word differently; the string is the one that must
    /// match the shader.
    /// </summary>
    public const string SCANLINE_MULTIPLER_ID = "_ScanlineMultiplier";
    public const string SCANLINE_SHIFT_ID = "_ScanlineShift";
    public const string PIXEL_WIDTH_ID = "_PixelWidth";
    public const string PIXEL_HEIGHT_ID = "_PixelHeight";
    /// <summary>
    /// Unlike the others, this constant has no _ID ending.
    /// </summary>
    public const string SORTING_AMOUNT = "_SortingAmount";
}
