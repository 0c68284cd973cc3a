using SkiaSharp;

namespace Vorn.Engine.Rendering;

/// <summary>The pixels of a <see cref="VectorSprite"/> at one density, made or being made.</summary>
internal sealed class SpriteSize(VectorSprite sprite, float density, Task<Raster?> job) : IForgettable
{
    private const int SmallPixels = 128 * 128;
    private const int IdleFrames = 3 * 60, ReplacedFrames = 60, FleetingFrames = 10 * 60;
    private const long PixelsSentInAFrame = 2_000_000;

    /// <summary>Those made for a scene that is being loaded, to go to the card before its first frame.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentQueue<SpriteSize> Made = [];

    private Raster? _onCard;
    private int _drawnAt;
    private int _wantedAt = Time.Frame;
    private bool _forgotten;

    public float Density => density;

    /// <summary>The pixels that it took from the window's close-ups, if it is one.</summary>
    public (CloseUps? Owner, long Pixels) CloseUp { get; init; }

    public bool IsReady => job.IsCompleted;

    public int LastUsed { get; private set; } = Workshop.Era;

    /// <summary>
    /// Any size that another has replaced for a second, as a camera zooms in or out; or a close-up that is over, for the
    /// usual size can stand in while it is made again. Else a zoom held every picture at each size that it passed. A
    /// fleeting picture goes once it has been neither drawn nor asked for in ten seconds: the score screen's background
    /// otherwise stayed through every level and fight, 13-21 MB, to be shown again at the level's end.
    /// </summary>
    public bool IsSpare => IsReady && (Time.Frame - _drawnAt > ReplacedFrames && sprite.IsDrawnAtAnotherSizeSince(_drawnAt, this)
        || Time.Frame - _drawnAt > IdleFrames && density > Runtime.Current.Renderer.Density
        || sprite.IsFleeting && Time.Frame - _wantedAt > FleetingFrames);

    public int DrawnAt => _drawnAt;

    private Raster? Pixels => _onCard ?? (job.IsCompletedSuccessfully ? job.Result : null);

    /// <summary>Notes down one that a scene being loaded will want.</summary>
    public static void Expect(SpriteSize size) => Made.Enqueue(size);

    /// <summary>
    /// While a scene is loaded behind a fade, what is made for it goes to the card a little each frame, so that its first
    /// frame does not take all of it at once. What is made in play goes at its first use.
    /// </summary>
    public static void SendMade(FrameRenderer renderer)
    {
        if (renderer.Context is not GRContext || !renderer.MayCompile)
        {
            Made.Clear();
            return;
        }

        long sent = 0;
        for (int count = Made.Count; count > 0 && sent < PixelsSentInAFrame && Made.TryDequeue(out var size); count--)
        {
            if (!size.IsReady)
            {
                Made.Enqueue(size);
            }
            else if (!size._forgotten && size._onCard is null && size.Send(renderer) is { } texture)
            {
                sent += texture.Width * texture.Height;
            }
        }
    }

    /// <summary>A scene or an object being built asks for it again.</summary>
    public void Touch() => (LastUsed, _wantedAt) = (Workshop.Era, Time.Frame);

    /// <summary>In a window, the pixels move to the graphics card at their first use, so that there is one copy of them.</summary>
    public Raster? Use(FrameRenderer renderer)
    {
        _drawnAt = _wantedAt = Time.Frame;
        if (job.IsFaulted)
        {
            Faults.Report(job.Exception.InnerException!);
        }

        if (_onCard is null)
        {
            Send(renderer);
        }

        return Pixels;
    }

    private SKImage? Send(FrameRenderer renderer)
    {
        if (renderer.Context is GRContext card && Pixels is { } made
            && made.Image.ToTextureImage(card, mipmapped: false, budgeted: false) is { } texture)
        {
            _onCard = made with { Image = texture };
            made.Image.Dispose();
        }

        return _onCard?.Image;
    }

    /// <summary>Small pictures stay for a few levels: effects that are spawned now and then must not blink in late.</summary>
    public bool Lingers => Pixels?.Image is { } image && image.Width * image.Height <= SmallPixels;

    public void Forget()
    {
        _forgotten = true;
        sprite.Drop(this);
        CloseUp.Owner?.Give(CloseUp.Pixels);

        // A run without a window may share the process with others that are drawing it.
        (Runtime.Current.IsLive ? Pixels?.Image : null)?.Dispose();
    }
}
