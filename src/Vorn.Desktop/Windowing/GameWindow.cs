using SDL;
using SkiaSharp;
using Vorn.Desktop.Devices;
using static SDL.SDL3;

namespace Vorn.Desktop.Windowing;

/// <summary>The window. The game is shown in its largest 16:9 area, between black bars.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly GlCanvas _canvas;
    private long _lookedForAt;

    public GameWindow(bool waitForMonitor)
    {
        Allocator.ReturnLargeBlocks();
        SDL_SetAppMetadata("VORN!", null, "vorn");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_RELATIVE_SYSTEM_SCALE, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!WaylandIsReachable())
        {
            // Asked anyway, the Wayland library prints its own complaint before the game can say a word.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new LaunchFailure("there is no display to open a window on");
        }

        GlCanvas.Prepare();
        float scale = Math.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        _window = SDL_CreateWindow("VORN!", (int)(Screen.Size.X * scale), (int)(Screen.Size.Y * scale),
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        _canvas = new GlCanvas(_window);
        SDL_SetWindowMinimumSize(_window, 480, 270);
        SDL_GL_SetSwapInterval(waitForMonitor ? 1 : 0);
    }

    // A Wayland display is found in the user's runtime folder, unless it is named by a full path.
    private static bool WaylandIsReachable() =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"))
        || Path.IsPathRooted(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") ?? "");

    /// <summary>In megabytes, as the graphics driver reports it: none on software OpenGL, null where the driver does not say.</summary>
    public int? GraphicsMemory => _canvas.GraphicsMemory;

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new SKSizeI(Math.Max(width, 16), Math.Max(height, 9));
        }
    }

    private SKRectI Area => SKRectI.Round(SKRect.Create(PixelSize).AspectFit(new SKSize(16, 9)));

    /// <summary>
    /// Another program has destroyed the window, which the system tells as no more than a window hidden or minimised.
    /// Looked for twice a second.
    /// </summary>
    public bool IsGone
    {
        get
        {
            if (!field && Environment.TickCount64 - _lookedForAt > 500)
            {
                _lookedForAt = Environment.TickCount64;
                field = !X11Window.Exists(_window);
            }

            return field;
        }
    }

    /// <summary>Draws a picture and puts it on the screen.</summary>
    public void Show(Action<SKSurface, SKRectI> draw)
    {
        if (SDL_GetWindowFlags(_window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
        {
            return;
        }

        var surface = _canvas.SurfaceOf(PixelSize);
        surface.Canvas.Clear(SKColors.Black);
        draw(surface, Area);
        _canvas.Flush();
        SDL_GL_SwapWindow(_window);
    }

    /// <summary>A place in the window as the game counts it: logical pixels from the picture's bottom left.</summary>
    public Vector2 ToScreen(Vector2 point)
    {
        var (area, pixels) = (Area, point * SDL_GetWindowPixelDensity(_window));
        return new Vector2(pixels.X - area.Left, area.Bottom - pixels.Y) * (Screen.Size.Y / area.Height);
    }

    /// <summary>Waits until the window has filled the screen, as far as it can.</summary>
    public void EnterFullScreen()
    {
        SDL_SetWindowFullscreen(_window, true);
        SDL_SyncWindow(_window);
        SDL_PumpEvents();

        // A display with no window manager leaves the window as it was; it can still be made as large as the display.
        SDL_Rect display;
        if (SDL_GetDisplayBounds(SDL_GetDisplayForWindow(_window), &display) && PixelSize.Width < display.w)
        {
            SDL_SetWindowPosition(_window, display.x, display.y);
            SDL_SetWindowSize(_window, display.w, display.h);
            SDL_SyncWindow(_window);
            SDL_PumpEvents();
        }
    }

    public void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(_window, !SDL_GetWindowFlags(_window).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    /// <summary>A locked pointer that a shrinking window leaves outside counts as gone at its next click, and moves nothing.</summary>
    public void KeepPointerInside(int width, int height)
    {
        if (SDL_GetWindowRelativeMouseMode(_window))
        {
            SDL_WarpMouseInWindow(_window, width / 2f, height / 2f);
        }
    }

    public void SetCursor(bool locked, bool visible)
    {
        if (SDL_GetWindowRelativeMouseMode(_window) != locked)
        {
            SDL_SetWindowRelativeMouseMode(_window, locked);
        }

        if (SDL_CursorVisible() != visible)
        {
            _ = visible ? SDL_ShowCursor() : SDL_HideCursor();
        }
    }

    public void Dispose()
    {
        _canvas.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }
}
