using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>A picture that can be made at any size. It keeps its pixels at the screen's density, and its halves and doubles.</summary>
internal abstract class VectorSprite : Sprite, IWarmable
{
    private const int LongestSide = 4096;
    private const int SmallPixels = 128 * 128;

    private readonly Lock _gate = new();
    private Size[] _sizes = [];

    public void Warm() => Request(Runtime.Current.Renderer.Density, later: true);

    internal override Raster? RasterFor(float wanted, FrameRenderer renderer)
    {
        float ratio = wanted / renderer.Density;
        int octave = ratio is > 0.6f and < 1.18f ? 0 : (int)Math.Clamp(MathF.Ceiling(MathF.Log2(ratio) - 0.25f), -2, 4);
        var job = Request(MathF.ScaleB(renderer.Density, octave), renderer.IsLive);
        if (job.IsFaulted)
        {
            Faults.Report(job.Exception.InnerException!);
        }

        return job.IsCompletedSuccessfully ? job.Result : Array.FindLast(_sizes, static size => size.Job.IsCompletedSuccessfully)?.Job.Result;
    }

    internal abstract Raster? Make(float density);

    protected static SKBitmap Blank(Vector2 pixels)
    {
        var bitmap = new SKBitmap(Side(pixels.X), Side(pixels.Y), SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;

        static int Side(float length) => (int)Math.Clamp(MathF.Ceiling(length - 0.01f), 1, LongestSide);
    }

    protected static SKImage Freeze(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private Task<Raster?> Request(float density, bool later)
    {
        foreach (var size in _sizes)
        {
            if (size.Density == density)
            {
                size.LastUsed = Workshop.Era;
                return size.Job;
            }
        }

        return Begin(density, later);
    }

    private Task<Raster?> Begin(float density, bool later)
    {
        var job = later ? Workshop.Begin(() => Make(density), awaited: true) : Task.FromResult(Make(density));
        var size = new Size(this, density, job);
        lock (_gate)
        {
            _sizes = [.. _sizes, size];
        }

        Workshop.Hold(size);
        return job;
    }

    private sealed class Size(VectorSprite sprite, float density, Task<Raster?> job) : IForgettable
    {
        public float Density => density;

        public Task<Raster?> Job => job;

        public int LastUsed { get; set; } = Workshop.Era;

        /// <summary>Small pictures stay: effects that are spawned now and then must not blink in late.</summary>
        public void Forget()
        {
            var image = job.IsCompletedSuccessfully ? job.Result?.Image : null;
            if (image?.Width * image?.Height <= SmallPixels)
            {
                return;
            }

            lock (sprite._gate)
            {
                sprite._sizes = Array.FindAll(sprite._sizes, size => size != this);
            }

            // A run without a window may share the process with others that are drawing it.
            (Runtime.Current.IsLive ? image : null)?.Dispose();
        }
    }
}
