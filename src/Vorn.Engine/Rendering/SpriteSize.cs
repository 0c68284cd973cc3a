using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>The pixels of a <see cref="VectorSprite"/> at one density, made or being made.</summary>
internal sealed class SpriteSize(VectorSprite sprite, float density, Task<Raster?> job) : IForgettable
{
    private const int SmallPixels = 128 * 128;
    private const int IdleFrames = 5 * 60;

    private Raster? _onCard;
    private int _drawnAt;

    public float Density => density;

    public bool IsReady => job.IsCompleted;

    public int LastUsed { get; set; } = Workshop.Era;

    /// <summary>A close-up that is over: the usual size can stand in while it is made again.</summary>
    public bool IsSpare => IsReady && density > Runtime.Current.Renderer.Density && Time.Frame - _drawnAt > IdleFrames;

    private Raster? Pixels => _onCard ?? (job.IsCompletedSuccessfully ? job.Result : null);

    /// <summary>In a window, the pixels move to the graphics card at their first use, so that there is one copy of them.</summary>
    public Raster? Use(FrameRenderer renderer)
    {
        _drawnAt = Time.Frame;
        if (job.IsFaulted)
        {
            Faults.Report(job.Exception.InnerException!);
        }

        if (_onCard is null && renderer.Context is GRContext card && Pixels is { } made
            && made.Image.ToTextureImage(card, mipmapped: false, budgeted: false) is { } texture)
        {
            _onCard = made with { Image = texture };
            made.Image.Dispose();
        }

        return Pixels;
    }

    /// <summary>Small pictures stay: effects that are spawned now and then must not blink in late.</summary>
    public void Forget()
    {
        var image = Pixels?.Image;
        if (image?.Width * image?.Height is null or > SmallPixels)
        {
            sprite.Drop(this);

            // A run without a window may share the process with others that are drawing it.
            (Runtime.Current.IsLive ? image : null)?.Dispose();
        }
    }
}
