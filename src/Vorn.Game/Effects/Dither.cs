namespace Vorn.Effects;

/// <summary>The ordered pattern that shades a posterised picture, by a map of Bayer thresholds.</summary>
public sealed class Dither : BaseCameraEffect
{
    private static readonly byte[] Bayer4x4 = [1, 9, 3, 11, 13, 5, 15, 7, 4, 12, 2, 10, 16, 8, 14, 6];

    private static readonly byte[] Bayer8x8 =
    [
        0, 32, 8, 40, 2, 34, 10, 42, 48, 16, 56, 24, 50, 18, 58, 26, 12, 44, 4, 36, 14, 46, 6, 38, 60, 28, 52, 20, 62, 30, 54, 22,
        3, 35, 11, 43, 1, 33, 9, 41, 51, 19, 59, 27, 49, 17, 57, 25, 15, 47, 7, 39, 13, 45, 5, 37, 63, 31, 55, 23, 61, 29, 53, 21,
    ];

    public Vector2 blockSize = new(2, 2);
    public MapEnum ditherType;

    public enum MapEnum { Bayer4x4, Bayer8x8 }

    /// <summary>Alpha alone: the small map runs from 1/16 to 1, the large one from 0 to 63/64.</summary>
    public BitmapSprite thresholdMap { get; private set; } = null!;

    /// <summary>The size of the map, as the shader is given it.</summary>
    public Vector2 ThresholdMapSize => ditherType == MapEnum.Bayer4x4 ? new(4, 4) : new(8, 8);

    public void SetThresholdMap()
    {
        var (indices, steps) = ditherType == MapEnum.Bayer4x4 ? (Bayer4x4, 16) : (Bayer8x8, 64);
        var alpha = indices.Select(index => (byte)MathF.Round(index * 255f / steps)).ToArray();
        thresholdMap = BitmapSprite.FromAlpha((int)ThresholdMapSize.X, (int)ThresholdMapSize.Y, alpha);
        material.SetSprite("_ThresholdMap", thresholdMap);
        material.SetVector("_ThresholdMapSize", ThresholdMapSize);
    }

    protected override void Wake() => SetThresholdMap();

    protected override void OnUpdated() => material.SetVector("_BlockSize", blockSize);
}
