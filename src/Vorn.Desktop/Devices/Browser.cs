using static SDL.SDL3;

namespace Vorn.Desktop.Devices;

/// <summary>The system's web browser.</summary>
internal sealed class Browser : ILinks
{
    public void Open(Uri address)
    {
        // The system would open any other kind of address too, with whatever program it belongs to.
        if (address.Scheme is not ("http" or "https") || !SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"[LINKS] Could not open {address}");
        }
    }
}
