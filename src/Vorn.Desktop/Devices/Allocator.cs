using System.Runtime.InteropServices;

namespace Vorn.Desktop.Devices;

/// <summary>The C library's memory, which holds the pictures.</summary>
internal static unsafe class Allocator
{
    private const int TrimThreshold = -1, MappingThreshold = -3;

    /// <summary>Left alone, the GNU library learns to keep freed blocks of a picture's size for itself, thread by thread.</summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out nint libc)
            && NativeLibrary.TryGetExport(libc, "mallopt", out nint address))
        {
            // Any lower, and the buffers that software OpenGL takes each frame would be mapped afresh, at half the speed.
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(MappingThreshold, 1_000_000);
            setOption(TrimThreshold, 16_000_000);
        }
    }
}
