using System.Globalization;

namespace Vorn.Engine.Platform;

/// <summary>The machine under a run. What a host leaves out is absent: nothing rumbles, speaks or opens.</summary>
public sealed record Machine(DataFolder Data)
{
    public static Machine Current => Runtime.Current.Options.Machine;

    public IVibrator Vibrator { get; init; } = new Absent();

    public ISpeech Speech { get; init; } = new Absent();

    public ILinks Links { get; init; } = new Absent();

    public IWeb Web { get; init; } = new HttpWeb();

    public IMemory Memory { get; init; } = new Absent();

    public IClock Clock { get; init; } = new FrameClock(new DateTime(2026, 1, 1, 12, 0, 0));

    public int Processors { get; init; } = Environment.ProcessorCount;

    /// <summary>
    /// Megabytes, as the graphics driver reports them: none for drawing on the processor, and null where the driver does
    /// not say, or nothing is drawn.
    /// </summary>
    public int? GraphicsMemory { get; init; }

    /// <summary>The player's language and region.</summary>
    public CultureInfo Locale { get; init; } = CultureInfo.InvariantCulture;

    private sealed class Absent : IVibrator, ISpeech, ILinks, IMemory
    {
        public bool IsAvailable => false;

        public IReadOnlyList<SpeechVoice> Voices => [];

        public void Vibrate(int milliseconds) { }

        public void Cancel() { }

        public Task<AudioClip?> Speak(string text, SpeechVoice voice, float rate, float pitch) => Task.FromResult<AudioClip?>(null);

        public void Open(Uri address) { }

        public void ReturnFreed() { }
    }
}
