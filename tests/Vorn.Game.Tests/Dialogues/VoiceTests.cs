using Vorn.Desktop.Speech;
using Vorn.Dialogues.Voices;
using Vorn.Game.Tests.Hub;
using Vorn.Tools;

namespace Vorn.Game.Tests.Dialogues;

public sealed class VoiceTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("no programs here")]
    public void ALineIsHeardWhereThereIsSpeechAndTheDialogueEndsEitherWay(string? searchPath)
    {
        var speech = new EspeakSpeech(searchPath);
        using var game = new HeadlessGame(
            adjust: options => options with { Audible = true, Machine = options.Machine with { Speech = speech } });
        game.Begin("level_001").Seconds(1);
        Core.Instance.LM.DisableSoundsGO();
        Core.Instance.DialoguesManager.StartDialog(ScriptTests.Parse("Keeper: Welcome to the hotel, and please keep off the furniture."));

        // The program runs on the machine's clock, and the panel's own sound has died away after the first second.
        var (samples, peak) = (new float[1600], 0f);
        for (var frame = 0; frame < 600 && peak < 0.1f; frame++)
        {
            game.Frames();
            game.Runtime.Mixer.Mix(samples);
            peak = frame < 90 ? 0 : Math.Max(peak, samples.Max());
            Thread.Sleep(speech.IsAvailable ? 10 : 0);
        }

        Assert.Equal(speech.IsAvailable, peak >= 0.1f);
        game.TalkThrough();
    }

    [Theory]
    [InlineData("EN", "Find voice for: Keeper Voice:Bob")]
    [InlineData("RU", "Not find voice for: Keeper")]
    public void TheVoiceChosenForALineIsLoggedUnderItsSpeakersName(string language, string logged)
    {
        using var game = new HeadlessGame(adjust: options => options with { Machine = options.Machine with { Speech = new Mute() } });
        List<string> log = [];
        game.Runtime.Logged += (_, line) => log.Add(line);
        game.Begin("level_001").Seconds(1);
        Language.SwitchLanguage(language);

        Core.Instance.DialoguesManager.StartDialog(ScriptTests.Parse("Keeper: Welcome."));
        game.TalkThrough();

        Assert.Contains(logged, log);
    }

    [Theory]
    [InlineData(LanguageCode.EN, SpeechGender.Female, "", "Ann")]
    [InlineData(LanguageCode.EN, SpeechGender.Female, "Ott", "Otto")]
    [InlineData(LanguageCode.EN, SpeechGender.Male, "Nobody", "Bob")]
    [InlineData(LanguageCode.DE, SpeechGender.Female, "", "Otto")]
    [InlineData(LanguageCode.RU, SpeechGender.Male, "", null)]
    public void AVoiceIsChosenByNameThenByCultureAndGender(LanguageCode language, SpeechGender gender, string wanted, string? chosen)
    {
        SpeechVoice[] installed =
            [new("Bob", "en-us", SpeechGender.Male), new("Ann", "en-US", SpeechGender.Female), new("Otto", "de", SpeechGender.Neither)];
        var character = new CharacterLocalizedMelquin { Gender = gender, LocalizedVoices = { [language] = wanted } };

        Assert.Equal(chosen, character.GetSpeakerVoice(installed, language)?.Name);
    }

    private sealed class Mute : ISpeech
    {
        public bool IsAvailable => false;

        public IReadOnlyList<SpeechVoice> Voices { get; } = [new("Bob", "en-US", SpeechGender.Male)];

        public Task<AudioClip?> Speak(string text, SpeechVoice voice, float rate, float pitch) => Task.FromResult<AudioClip?>(null);
    }
}
