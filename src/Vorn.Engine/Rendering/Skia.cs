using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>Our values as the drawing library's.</summary>
public static class Skia
{
    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    internal static readonly SKSamplingOptions Sharp = new(SKFilterMode.Nearest);

    public static SKColor ToSkia(this Color color)
    {
        var bytes = Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new SKColor((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    public static SKRect ToSkia(this Bounds bounds) => new(bounds.Min.X, bounds.Min.Y, bounds.Max.X, bounds.Max.Y);

    internal static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    internal static SKBlendMode ToSkia(this Blend blend) =>
        blend switch { Blend.Add => SKBlendMode.Plus, Blend.Multiply => SKBlendMode.Multiply, _ => SKBlendMode.SrcOver };

    /// <summary>
    /// A blur that reaches <paramref name="sigma"/> in the canvas's present space, in one of a few sizes on the screen while
    /// that space grows or squashes. The card makes a draw anew for each size of blur, and a panel that pops open would
    /// otherwise ask for one every frame.
    /// </summary>
    internal static SKMaskFilter Haze(SKBlurStyle style, float sigma, SKCanvas canvas)
    {
        var m = canvas.TotalMatrix;
        float scale = MathF.Max(MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY), MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
        float halfOctaves = scale > 0 ? MathF.Round(2 * MathF.Log2(scale)) : 0;
        return SKMaskFilter.CreateBlur(style, sigma * MathF.Pow(2, halfOctaves / 2), respectCTM: false);
    }

    /// <summary>From the pixels of its source rectangle to the sprite's space.</summary>
    internal static Matrix3x2 Placement(this Raster raster) => new(
        raster.Area.Size.X / raster.Source.Width, 0, 0, -raster.Area.Size.Y / raster.Source.Height, raster.Area.Min.X, raster.Area.Max.Y);

    internal static SKShader Tiled(this Raster raster, Vector2 offset = default) => raster.Image.ToShader(
        SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Smooth, (raster.Placement() * Matrix3x2.CreateTranslation(offset)).ToSkia());

    /// <summary>The picture as a shader that is sampled from 0 to 1.</summary>
    internal static SKShader ByUv(this Raster raster, SKSamplingOptions? sampling = null) => raster.Image.ToShader(
        SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling ?? Smooth,
        SKMatrix.CreateScale(1 / raster.Source.Width, 1 / raster.Source.Height).PreConcat(SKMatrix.CreateTranslation(-raster.Source.Left, -raster.Source.Top)));
}
