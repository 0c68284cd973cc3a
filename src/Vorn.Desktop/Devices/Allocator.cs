using System.Runtime.InteropServices;

namespace Vorn.Desktop.Devices;

/// <summary>The C library's memory, which holds the pictures.</summary>
public sealed unsafe class Allocator : IMemory
{
    private const int TrimThreshold = -1, MappingThreshold = -3, MostArenas = -8;

    private static readonly delegate* unmanaged<int, int, int> SetOption = (delegate* unmanaged<int, int, int>)Find("mallopt");
    private static readonly delegate* unmanaged<nuint, int> Trim = (delegate* unmanaged<nuint, int>)Find("malloc_trim");

    /// <summary>
    /// Left alone, the GNU library learns to keep freed blocks of a picture's size for itself, thread by thread, and gives
    /// each thread that makes pictures a heap of its own, which a long game fragments. Must come before threads are busy;
    /// the runtime's own threads have made a few heaps before the game starts, and no more are made after.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (SetOption is not null)
        {
            // Any lower, and the buffers that software OpenGL takes each frame would be mapped afresh, at half the speed.
            SetOption(MappingThreshold, 1_000_000);
            // A heap other than the first keeps this much free at its end, which it gives back on no one's asking. At
            // 16 MB the six heaps of a game held 50-100 MB of it between them, more the longer the game went on.
            SetOption(TrimThreshold, 1_000_000);
            SetOption(MostArenas, 2);
        }
    }

    public void ReturnFreed()
    {
        if (Trim is not null)
        {
            Trim(0);
        }
    }

    private static void* Find(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out nint libc) && NativeLibrary.TryGetExport(libc, name, out nint address)
            ? (void*)address
            : null;
}
