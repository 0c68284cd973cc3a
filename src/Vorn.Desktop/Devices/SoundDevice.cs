/*
 * Opens a stereo stream on the default playback device and lets SDL pull sound from the mixer
 * through Fill, which SDL calls on a thread of its own. The mixer reaches that callback as a
 * GCHandle, which must outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vorn.Desktop.Devices;

/// <summary>Plays what the mixer makes on the default sound device. Without one the game is silent.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int Channels = 2, SamplesPerSecond = 44100, BufferFrames = 512;

    private readonly SDL_AudioStream* _stream;
    private GCHandle _mixer;

    public SoundDevice(AudioMixer mixer)
    {
        _mixer = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = SamplesPerSecond };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle.ToIntPtr(_mixer));
        }

        if (_stream is null)
        {
            Log.Warning($"[SOUND] Playing without sound: {SDL_GetError()}");
            return;
        }

        // SDL opens the device paused, so nothing is heard before this.
        SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        // The stream goes first: a callback still running would otherwise look up a freed handle.
        SDL_DestroyAudioStream(_stream);
        _mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesAskedFor)
    {
        const int Length = BufferFrames * Channels;
        float* buffer = stackalloc float[Length];
        // Whole blocks of 1024 floats, 4096 bytes, are put in: a wish for 5000 bytes gets 8192,
        // and the stream keeps the surplus.
        for (; bytesWanted > 0; bytesWanted -= Length * sizeof(float))
        {
            ((AudioMixer)GCHandle.FromIntPtr(mixer).Target!).Mix(new Span<float>(buffer, Length));
            SDL_PutAudioStreamData(stream, (nint)buffer, Length * sizeof(float));
        }
    }
}
