using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vorn.Desktop.Windowing;

/// <summary>A window's OpenGL context, and its frame buffer as something Skia can draw on.</summary>
internal sealed unsafe class GlCanvas : IDisposable
{
    private const int StencilBits = 0;
    private const uint Rgba8 = 0x8058;

    /// <summary>
    /// The graphics library keeps the layers and scratch pictures of past frames, up to this many screens of them, to use
    /// again. A long game held up to 30 MB more as levels began with eight, and 30-45 MB more with sixteen, at the same
    /// frame times, and no fewer stalls.
    /// </summary>
    private const long ScreensOfTextures = 4;

    /// <summary>
    /// Software OpenGL holds half a megabyte to a megabyte and a half for each program that the graphics library keeps,
    /// and the library keeps 256 unless told, which a long game fills. With this many the busiest scenes draw within a
    /// millisecond of 64; with 32 they take a millisecond or two more a frame. A program that is let go and met again
    /// comes back from the driver's cache.
    /// </summary>
    private const int ProgramsKept = 48;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software", "swiftshader", "swrast"];

    private readonly SDL_GLContextState* _context;
    private readonly GRContext _skia;
    private SKSurface? _surface;
    private SKSizeI _size;

    public GlCanvas(SDL_Window* window)
    {
        _context = window is null ? null : SDL_GL_CreateContext(window);

        // GLX answers every name with an address, and Skia would call the EGL functions it is given.
        var functions = _context is null ? null : GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));

        // With a stencil to draw with, the graphics library fills smooth-edged paths, such as the round ends of a line, in
        // a multisampled mask of its own. Software OpenGL took 40-60 ms to make that mask and resolve it the first time, in
        // play, and the busiest scenes drew up to a millisecond and a half slower a frame than with paths filled on the processor.
        _skia = (functions is null ? null : GRContext.CreateGl(functions, new GRContextOptions { RuntimeProgramCacheSize = ProgramsKept, AvoidStencilBuffers = true }))
            ?? throw new LaunchFailure("the graphics driver does not offer OpenGL 3.3");
        GraphicsMemory = AskGraphicsMemory();
    }

    /// <summary>Must come before the window is made.</summary>
    public static void Prepare()
    {
        // Xlib would end the process, in its own words, when a missing driver fails to make a context.
        if (SDL_GetCurrentVideoDriver() == "x11" && NativeLibrary.TryLoad("libX11.so.6", out nint xlib))
        {
            var setHandler =
                (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)NativeLibrary.GetExport(xlib, "XSetErrorHandler");
            setHandler(&IgnoreXError);
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Megabytes that the driver reports, none for a driver that draws on the processor, null when it does not say.</summary>
    public int? GraphicsMemory { get; private set; }

    public SKSurface SurfaceOf(SKSizeI size)
    {
        if (_surface is null || size != _size)
        {
            _surface?.Dispose();
            _skia.SetResourceCacheLimit(ScreensOfTextures * 4 * Math.Max(size.Width * size.Height, Screen.Width * Screen.Height));
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            (_surface, _size) = (SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), size);
        }

        return _surface;
    }

    public void Flush() => _skia.Flush(submit: true);

    public void Dispose()
    {
        _surface?.Dispose();

        // Pictures that are finalised later must not reach for a context that is gone.
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    private static int? AskGraphicsMemory()
    {
        const uint Renderer = 0x1F01, DedicatedKilobytes = 0x9047, FreeTextureKilobytes = 0x87FC;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var getIntegers = (delegate* unmanaged<uint, int*, void>)SDL_GL_GetProcAddress("glGetIntegerv");
        string renderer = getString is null ? "" : Marshal.PtrToStringUTF8((nint)getString(Renderer)) ?? "";
        if (SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase)))
        {
            return 0;
        }

        Span<int> kilobytes = stackalloc int[4];
        fixed (int* into = kilobytes)
        {
            if (getIntegers is not null && SDL_GL_ExtensionSupported("GL_NVX_gpu_memory_info"))
            {
                getIntegers(DedicatedKilobytes, into);
                return kilobytes[0] / 1024;
            }

            if (getIntegers is not null && SDL_GL_ExtensionSupported("GL_ATI_meminfo"))
            {
                getIntegers(FreeTextureKilobytes, into);
                return kilobytes[0] / 1024;
            }
        }

        return null;
    }

    [UnmanagedCallersOnly]
    private static int IgnoreXError(nint display, nint error) => 0;
}
