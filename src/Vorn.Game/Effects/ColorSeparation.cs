namespace Vorn.Effects;

/// <summary>Draws the three colours apart, by shares of the picture's size.</summary>
public sealed class ColorSeparation : BaseCameraEffect
{
    public Vector2 rOffset = new(0.02f, 0);
    public Vector2 gOffset;
    public Vector2 bOffset = new(0, 0.02f);

    protected override void OnUpdated()
    {
        material.SetVector("_ROffset", rOffset);
        material.SetVector("_GOffset", gOffset);
        material.SetVector("_BOffset", bOffset);
    }
}
