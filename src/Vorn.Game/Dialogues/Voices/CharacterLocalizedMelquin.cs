namespace Vorn.Dialogues.Voices;

/// <summary>How a character's speech sounds, and which installed voice it prefers.</summary>
public sealed class CharacterLocalizedMelquin : Asset
{
    public float Pitch = 1;
    public float Rate = 1;
    public float ReverbFilter;
    public SpeechGender Gender = SpeechGender.Male;

    /// <summary>For each language, a part of the wanted voice's name.</summary>
    public Dictionary<LanguageCode, string> LocalizedVoices = [];

    public SpeechVoice? GetSpeakerVoice(IReadOnlyList<SpeechVoice> installed, LanguageCode language)
    {
        if (LocalizedVoices.GetValueOrDefault(language) is { Length: > 0 } wanted
            && installed.FirstOrDefault(voice => voice.Name.Contains(wanted)) is { } named)
            return named;

        var culture = language.ToCulture();
        var candidates = installed.Where(voice => voice.Culture.Contains(culture, StringComparison.OrdinalIgnoreCase)).ToList();

        // Most desktop voices name a language and no region.
        candidates.AddRange(installed.Where(voice => culture.StartsWith(voice.Culture + "-", StringComparison.OrdinalIgnoreCase)));
        return candidates.Find(voice => voice.Gender == Gender) ?? candidates.FirstOrDefault();
    }
}
