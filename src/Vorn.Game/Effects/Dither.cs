namespace Vorn.Effects;

/// <summary>The ordered pattern that shades a posterised picture. The shader works its Bayer thresholds out itself.</summary>
public sealed class Dither : BaseCameraEffect
{
    public Vector2 blockSize = new(2, 2);
    public MapEnum ditherType;

    public enum MapEnum { Bayer4x4, Bayer8x8 }

    protected override void OnUpdated()
    {
        material.SetVector("_BlockSize", blockSize);
        material.SetFloat("_ThresholdMapSize", ditherType == MapEnum.Bayer4x4 ? 4 : 8);
    }
}
