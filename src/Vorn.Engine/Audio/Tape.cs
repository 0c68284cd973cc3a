using System.Runtime.InteropServices;

namespace Vorn.Engine.Audio;

/// <summary>A long, silent stereo buffer outside the managed heap, so that a piece's working memory goes back at once.</summary>
internal sealed unsafe class Tape(int frames) : IDisposable
{
    private readonly void* _memory = NativeMemory.AllocZeroed((nuint)(2 * frames), sizeof(float));

    public Span<float> Samples => new(_memory, 2 * frames);

    public void Dispose() => NativeMemory.Free(_memory);
}
