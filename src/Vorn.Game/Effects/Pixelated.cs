/*
 * Hands both pixel sizes to the shader on each update, so a changed field needs no further call.
 */
namespace Vorn.Effects;

public sealed class Pixelated : BaseCameraEffect
{
    public float pixelWidth = 5;
    public float pixelHeight = 5;

    protected override void OnUpdated()
    {
        material.SetFloat(MaterialConstants.PIXEL_WIDTH_ID, pixelWidth);
        material.SetFloat(MaterialConstants.PIXEL_HEIGHT_ID, pixelHeight);
    }
}
