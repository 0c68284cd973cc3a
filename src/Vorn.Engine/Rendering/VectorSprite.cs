using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>A picture that can be made at any size. It keeps its pixels at the screen's density, and at the half octaves that close-ups and distant views ask for.</summary>
internal abstract class VectorSprite : Sprite, IWarmable
{
    private const int LongestSide = 4096;
    private const float MostCloseUpScreens = 2.5f;

    private readonly Lock _gate = new();
    private SpriteSize[] _sizes = [];

    internal IReadOnlyList<SpriteSize> Sizes => _sizes;

    public void Warm() => Request(Runtime.Current.Renderer.Density, later: true);

    internal override Raster? RasterFor(float wanted, FrameRenderer renderer)
    {
        // Once some size is made, the bounds are known and cost nothing to ask for.
        var made = Array.FindLast(_sizes, static other => other.IsReady);
        float ratio = wanted / renderer.Density, screen = Screen.Width * Screen.Height * renderer.PixelScale * renderer.PixelScale;
        float step = made is null ? Step(ratio) : CloseUp(ratio, Bounds.Size * renderer.Density, MostCloseUpScreens * screen);
        float density = step * renderer.Density;
        long closeUp = made is not null && step > 1 && renderer.IsLive && !Holds(density) ? (long)(Bounds.Size.X * Bounds.Size.Y * density * density) : 0;
        if (closeUp > 0 && !renderer.CloseUps.TryTake(closeUp, renderer.PixelScale))
        {
            return made!.Use(renderer);
        }

        var size = Request(density, renderer.IsLive, closeUp > 0 ? renderer.CloseUps : null, closeUp);
        return (size.IsReady ? size : made)?.Use(renderer);
    }

    /// <summary>
    /// The share of the screen's density at which a picture drawn at <paramref name="ratio"/> of it is kept: a whole or
    /// half octave, never more than a quarter octave short. A camera's close-up of a third or so takes twice the pixels,
    /// where a whole octave would take four times.
    /// </summary>
    internal static float Step(float ratio)
    {
        int halves = ratio is > 0.6f and < 1.18f ? 0 : (int)Math.Clamp(MathF.Ceiling(2 * MathF.Log2(ratio) - 0.5f), -4, 8);
        return MathF.ScaleB(halves % 2 == 0 ? 1 : MathF.Sqrt(2), (int)Math.Floor(halves / 2f));
    }

    /// <summary>
    /// The share of the screen's density for a picture of <paramref name="pixels"/> at that density: its <see cref="Step"/>,
    /// but no more than <paramref name="most"/> pixels for a close-up. Of a picture so large, most lies outside the view,
    /// and a background zoomed into would otherwise take tens of megabytes.
    /// </summary>
    internal static float CloseUp(float ratio, Vector2 pixels, float most)
    {
        float step = Step(ratio);
        while (step > 1 && pixels.X * pixels.Y * step * step > most)
        {
            step = Step(step / MathF.Sqrt(2));
        }

        return step;
    }

    internal abstract Raster? Make(float density);

    /// <summary>Its sizes go once nothing has drawn or asked for them for a while, whatever scene asked first.</summary>
    internal virtual bool IsFleeting => false;

    internal bool IsDrawnAtAnotherSizeSince(int frame, SpriteSize size) =>
        Array.Exists(_sizes, other => other != size && other.IsReady && other.DrawnAt > frame);

    internal void Drop(SpriteSize size)
    {
        bool unmade;
        lock (_gate)
        {
            _sizes = Array.FindAll(_sizes, other => other != size);
            unmade = _sizes.Length == 0;
        }

        if (unmade)
        {
            Unmade();
        }
    }

    /// <summary>Every size of it has gone: what it kept to make them can go too.</summary>
    protected virtual void Unmade()
    {
    }

    /// <summary>
    /// Whole pixels for a side of a picture, never a power of two. Software OpenGL makes a draw anew for each mix of such
    /// sides, the first time that it meets it, which a player would see as a stall in play.
    /// </summary>
    internal static int Side(float length)
    {
        int side = (int)Math.Clamp(MathF.Ceiling(length - 0.01f), 1, LongestSide);
        return side <= 2 || !BitOperations.IsPow2(side) ? side : side < LongestSide ? side + 1 : side - 1;
    }

    protected static SKBitmap Blank(Vector2 pixels)
    {
        var bitmap = new SKBitmap(Side(pixels.X), Side(pixels.Y), SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    protected static SKImage Freeze(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private bool Holds(float density)
    {
        foreach (var size in _sizes)
        {
            if (size.Density == density)
            {
                return true;
            }
        }

        return false;
    }

    /// <param name="closeUps">What a new size takes its pixels from, and gives them back to when it goes.</param>
    private SpriteSize Request(float density, bool later, CloseUps? closeUps = null, long pixels = 0)
    {
        foreach (var size in _sizes)
        {
            if (size.Density == density)
            {
                size.Touch();
                return size;
            }
        }

        return Begin(density, later, closeUps, pixels);
    }

    private SpriteSize Begin(float density, bool later, CloseUps? closeUps, long pixels)
    {
        var job = later ? Workshop.Begin(() => Make(density), awaited: true) : Task.FromResult(Make(density));
        var size = new SpriteSize(this, density, job) { CloseUp = closeUps is null ? default : (closeUps, pixels) };
        lock (_gate)
        {
            _sizes = [.. _sizes, size];
        }

        Workshop.Hold(size);
        if (later)
        {
            SpriteSize.Expect(size);
        }

        return size;
    }
}
