using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>Gathers neighbouring draws of one picture into one call.</summary>
internal sealed class SpriteBatch(SKPaint paint)
{
    private const int Doublings = 10;

    // The library takes whole arrays only, so a batch goes out in runs of powers of two.
    private readonly Run[] _runs = [.. Enumerable.Range(0, Doublings + 1).Select(power => new Run(1 << power))];
    private readonly Run _waiting = new(1 << Doublings);
    private SKCanvas? _canvas;
    private Raster? _raster;
    private Blend _blend;
    private int _count;
    private bool _tinted;

    public void Add(SKCanvas canvas, Raster raster, Blend blend, SKRotationScaleMatrix place, SKColor color)
    {
        // A batch that went out leaves its canvas behind, and the next may be another's, or one made since.
        if (!ReferenceEquals(raster, _raster) || !ReferenceEquals(canvas, _canvas) || blend != _blend || _count == _waiting.Places.Length)
        {
            Flush();
        }

        (_canvas, _raster, _blend) = (canvas, raster, blend);

        _tinted |= color != SKColors.White;
        _waiting.Places[_count] = place;
        _waiting.Colors[_count++] = color;
    }

    /// <summary>The canvas must be set to its own pixels, or to the space that the places are in.</summary>
    public void Flush(bool inPixels = true)
    {
        if (_count == 0)
        {
            return;
        }

        if (inPixels)
        {
            _canvas!.ResetMatrix();
        }

        paint.BlendMode = _blend.ToSkia();
        for (int done = 0; done < _count;)
        {
            var run = _runs[BitOperations.Log2((uint)(_count - done))];
            Array.Fill(run.Sources, _raster!.Source);
            Array.Copy(_waiting.Places, done, run.Places, 0, run.Places.Length);
            Array.Copy(_waiting.Colors, done, run.Colors, 0, run.Colors.Length);
            _canvas!.DrawAtlas(_raster.Image, run.Sources, run.Places, _tinted ? run.Colors : null, SKBlendMode.Modulate, Skia.Smooth, paint);
            done += run.Places.Length;
        }

        (_count, _tinted) = (0, false);
    }

    private sealed class Run(int length)
    {
        public SKRect[] Sources { get; } = new SKRect[length];
        public SKRotationScaleMatrix[] Places { get; } = new SKRotationScaleMatrix[length];
        public SKColor[] Colors { get; } = new SKColor[length];
    }
}
