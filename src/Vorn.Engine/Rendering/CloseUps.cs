namespace Vorn.Engine.Rendering;

/// <summary>
/// The pixels that a window's close-ups hold between them. A camera that zooms into a fight has every piece of the maze
/// and every large picture in view made again at twice the density, which came to 50-60 MB at once; past this many
/// screens, a picture is drawn as sharp as it already is until other close-ups have gone. At six, the last fight's
/// opening zoom held some twenty megabytes of them as the fight began; at three, the zoom looks the same.
/// </summary>
internal sealed class CloseUps
{
    private const float MostScreens = 3;

    private long _pixels;

    public bool TryTake(long pixels, float pixelScale)
    {
        if (Volatile.Read(ref _pixels) + pixels > MostScreens * Screen.Width * Screen.Height * pixelScale * pixelScale)
        {
            return false;
        }

        Interlocked.Add(ref _pixels, pixels);
        return true;
    }

    public void Give(long pixels) => Interlocked.Add(ref _pixels, -pixels);
}
