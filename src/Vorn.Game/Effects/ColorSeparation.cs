namespace Vorn.Effects;

/// <summary>Draws the three colours apart, by shares of the picture's size.</summary>
public sealed class ColorSeparation : BaseCameraEffect
{
    public Vector2 rOffset = new(0.02f, 0);
    public Vector2 gOffset;
    public Vector2 bOffset = new(0, 0.02f);

    protected override void OnUpdated()
    {
        material.SetVector("_ROffset", new Vector4(rOffset, 0, 0));
        material.SetVector("_GOffset", new Vector4(gOffset, 0, 0));
        material.SetVector("_BOffset", new Vector4(bOffset, 0, 0));
    }
}
