using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vorn.Desktop.Windowing;

/// <summary>What the X server knows of a window. Its errors are ignored (see <see cref="GlCanvas.Prepare"/>).</summary>
internal static unsafe class X11Window
{
    private static readonly delegate* unmanaged<nint, ulong, byte*, int> GetAttributes =
        (delegate* unmanaged<nint, ulong, byte*, int>)Find("XGetWindowAttributes");

    private static readonly delegate* unmanaged<delegate* unmanaged<nint, int>, nint> SetConnectionHandler =
        (delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)Find("XSetIOErrorHandler");

    private static Action? _lost;

    /// <summary>
    /// Has <paramref name="lost"/> run once the connection to the X server breaks, as it does when the server ends or another
    /// program kills the game's connection. Xlib then ends the process, whatever the game would rather, so this is the last
    /// the game does. It runs on the thread that met the break, inside a call to the server.
    /// </summary>
    public static void WhenConnectionIsLost(Action lost)
    {
        if (SetConnectionHandler is not null)
        {
            _lost = lost;
            SetConnectionHandler(&OnConnectionLost);
        }
    }

    /// <summary>False only when the server has no such window any more; true on other systems.</summary>
    public static bool Exists(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        long number = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (GetAttributes is null || display == 0 || number == 0)
        {
            return true;
        }

        // Larger than the attributes on any system; the call fills them, and answers 0 for a window that is gone.
        byte* attributes = stackalloc byte[512];
        return GetAttributes(display, (ulong)number, attributes) != 0;
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        var lost = Interlocked.Exchange(ref _lost, null);
        try
        {
            lost?.Invoke();
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
        }

        return 0;
    }

    private static void* Find(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libX11.so.6", out nint xlib) && NativeLibrary.TryGetExport(xlib, name, out nint address)
            ? (void*)address
            : null;
}
