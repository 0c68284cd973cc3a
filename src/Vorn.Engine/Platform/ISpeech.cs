namespace Vorn.Engine.Platform;

/// <summary>Whom a voice sounds like.</summary>
public enum SpeechGender { Neither, Male, Female }

/// <summary>An installed voice; the culture is a text such as "en-US".</summary>
public sealed record SpeechVoice(string Name, string Culture, SpeechGender Gender);

/// <summary>Turns text into sound.</summary>
public interface ISpeech
{
    bool IsAvailable { get; }

    IReadOnlyList<SpeechVoice> Voices { get; }

    /// <summary>Works off the main thread. A rate and pitch of 1 are the voice's own. Null when it fails.</summary>
    Task<AudioClip?> Speak(string text, SpeechVoice voice, float rate, float pitch);
}
