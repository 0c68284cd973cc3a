/*
 * Renders one of the game's sounds to samples, writes them as a WAV file and reports length, peak
 * and loudness. The game is made but not begun, as no frame has to run for this.
 */
using System.Runtime.InteropServices;

namespace Vorn.Tools.Commands;

/// <summary><c>sound NAME --out FILE</c>: a sound or piece as WAV, with its peak and loudness in dBFS.</summary>
internal static class SoundCommand
{
    public static bool Run(Arguments arguments)
    {
        string name = arguments.Subject("a sound's name");
        using var game = HeadlessGame.For(arguments, draws: false);
        // The direct lookup goes first; failing that, all clips are searched for one with exactly
        // this name.
        var clip = Assets.Find<AudioClip>(name) ?? Assets.GetAll<AudioClip>("").Find(any => any.Name == name)
            ?? throw new ArgumentException($"There is no sound '{name}'.");
        short[] samples = clip.Render();
        WriteWave(arguments.Require("out"), samples);
        // Samples become double before Abs and squaring, because Abs of the short -32768 would
        // throw.
        Report.Line(new
        {
            Name = name,
            Seconds = Math.Round(clip.Length, 2),
            Peak = Decibels(samples.Max(sample => Math.Abs((double)sample))),
            Rms = Decibels(Math.Sqrt(samples.Average(sample => (double)sample * sample))),
        });
        return true;
    }

    /// <summary>
    /// Full scale, 32767, is 0 dB and 16384 is -6.0. The floor of 1 keeps silence at -90.3 instead
    /// of minus infinity.
    /// </summary>
    private static double Decibels(double level) => Math.Round(20 * Math.Log10(Math.Max(level, 1) / short.MaxValue), 1);

    private static void WriteWave(string file, short[] samples)
    {
        const short Channels = 2, Bits = 16, BytesInFrame = Channels * Bits / 8;
        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        using var wave = new BinaryWriter(File.Create(file));
        wave.Write("RIFF"u8);
        // The size of all that follows this field: 4 for WAVE, 24 for the format chunk, 8 for the
        // data header, then the samples.
        wave.Write(36 + data.Length);
        wave.Write("WAVEfmt "u8);
        wave.Write(16);
        // Format 1 is uncompressed PCM.
        wave.Write((short)1);
        wave.Write(Channels);
        wave.Write(AudioClip.SampleRate);
        wave.Write(AudioClip.SampleRate * BytesInFrame);
        wave.Write(BytesInFrame);
        wave.Write(Bits);
        wave.Write("data"u8);
        wave.Write(data.Length);
        wave.Write(data);
    }
}
