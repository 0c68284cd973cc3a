/*
 * Runs espeak-ng as a child process, once in the background to list its voices and once for each
 * text to speak. Both go through Run, which answers every expected failure with no bytes; that
 * becomes an empty voice list or a null clip, so callers need no error handling for a missing
 * program.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Vorn.Desktop.Speech;

/// <summary>Speech by the espeak-ng program, when it is on the PATH. A voice is a language and a variant, as in "en-us+f3".</summary>
public sealed class EspeakSpeech : ISpeech
{
    private const int WordsPerMinute = 165, OwnPitch = 50, WavHeaderBytes = 44, WavRateOffset = 24;

    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(10);

    private static readonly (string Name, SpeechGender Gender)[] Variants =
    [
        ("m3", SpeechGender.Male), ("m7", SpeechGender.Male), ("croak", SpeechGender.Male),
        ("f3", SpeechGender.Female), ("f5", SpeechGender.Female), ("whisper", SpeechGender.Neither),
    ];

    private readonly string? _program;
    private readonly Task<SpeechVoice[]> _voices;

    /// <param name="searchPath">Folders as the PATH variable lists them, which is the default.</param>
    public EspeakSpeech(string? searchPath = null)
    {
        _program = (searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.GetFullPath(Path.Join(folder, OperatingSystem.IsWindows() ? "espeak-ng.exe" : "espeak-ng")))
            .FirstOrDefault(File.Exists);
        _voices = Task.Run(ListVoices);
    }

    public bool IsAvailable => Voices.Count > 0;

    /// <summary>
    /// Blocks until the listing started by the constructor is done, which Run's time limit bounds;
    /// IsAvailable waits here too.
    /// </summary>
    public IReadOnlyList<SpeechVoice> Voices => _voices.Result;

    public Task<AudioClip?> Speak(string text, SpeechVoice voice, float rate, float pitch) => Task.Run(async () =>
    {
        // Speed is in words a minute: a rate of 1.5 gives 247, and 0.4 gives 66, raised to 80. A
        // pitch of 2 gives 100, lowered to 99.
        int speed = Math.Clamp((int)(WordsPerMinute * rate), 80, 450), height = Math.Clamp((int)(OwnPitch * pitch), 0, 99);
        byte[] wav = await Run(text, "--stdin", "--stdout", "-m", "-b", "1", "-v", voice.Name, "-s", $"{speed}", "-p", $"{height}");
        return wav.Length > WavHeaderBytes ? Decode(wav) : null;
    });

    private static AudioClip Decode(byte[] wav)
    {
        // The samples are 16-bit, so dividing by 32768 brings them into -1 to just under 1: 16384
        // becomes 0.5.
        float[] samples = [.. MemoryMarshal.Cast<byte, short>(wav.AsSpan(WavHeaderBytes)).ToArray().Select(sample => sample / 32768f)];
        return AudioClip.FromSamples(samples, 1, BitConverter.ToInt32(wav, WavRateOffset), "Speech");
    }

    /// <summary>
    /// Skips the heading row, and drops short rows such as the empty one after the last line break.
    /// Each voice is listed once per variant: a file column of "gmw/en-US" gives "en-us+m3" and
    /// five more.
    /// </summary>
    private async Task<SpeechVoice[]> ListVoices() =>
    [
        .. from line in Encoding.UTF8.GetString(await Run("", "--voices")).Split('\n').Skip(1)
           let columns = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
           where columns.Length > 4
           from variant in Variants
           select new SpeechVoice($"{Path.GetFileName(columns[4]).ToLowerInvariant()}+{variant.Name}", columns[1], variant.Gender),
    ];

    /// <summary>What the program writes; nothing when it is missing, fails or hangs.</summary>
    private async Task<byte[]> Run(string input, params string[] arguments)
    {
        if (_program is null)
        {
            return [];
        }

        using var limit = new CancellationTokenSource(TimeLimit);
        try
        {
            using var process = Process.Start(new ProcessStartInfo(_program, arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                StandardInputEncoding = new UTF8Encoding(false),
                CreateNoWindow = true,
            })!;
            // Killing the process closes its pipes and ends the waits below, and its exit code
            // then yields no bytes.
            using var stop = limit.Token.Register(process.Kill);
            using var output = new MemoryStream();
            // Output is read before the input is written, and errors are drained too, since a full
            // pipe would leave both processes waiting for each other.
            var reading = process.StandardOutput.BaseStream.CopyToAsync(output);
            process.BeginErrorReadLine();
            await process.StandardInput.WriteAsync(input);
            // The program reads its text until the input ends, so it must be closed before the
            // wait.
            process.StandardInput.Close();
            await Task.WhenAll(reading, process.WaitForExitAsync());
            return process.ExitCode == 0 ? output.ToArray() : [];
        }
        catch (Exception failure) when (failure is Win32Exception or IOException)
        {
            return [];
        }
    }
}
