/*
 * Copies the four scanline settings to the shader on each update. The fields are the only state,
 * so other code can change them at any time and the next update applies them.
 */
namespace Vorn.Effects;

public sealed class Scanlines : BaseCameraEffect
{
    public float scanlineInterval = 10;
    public float scanlineHeight = 5;
    public float scanlineMultiplier = 0.9f;
    public float scanlineShift = 0.01f;

    protected override void OnUpdated()
    {
        material.SetFloat(MaterialConstants.SCANLINE_INTERVAL_ID, scanlineInterval);
        material.SetFloat(MaterialConstants.SCANLINE_HEIGHT_ID, scanlineHeight);
        material.SetFloat(MaterialConstants.SCANLINE_MULTIPLER_ID, scanlineMultiplier);
        material.SetFloat(MaterialConstants.SCANLINE_SHIFT_ID, scanlineShift);
    }
}
