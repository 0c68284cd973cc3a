/*
 * Follows a spoken line from the dialogue to the voice that says it. The first test lets the real
 * speech program play into the game's mixer and listens for a peak in the samples. The others look
 * at single steps: which voice is chosen and logged, what a clip voice plays, and what a speech
 * voice asks for. Mute takes the place of the machine's speech in two of them and records each
 * request, so they need no program installed.
 */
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
        // A null path leaves the search to the speech itself, while the other path leads to no
        // program, so the silent branch is tested on machines that have one too.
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
            // The first 90 frames are still mixed, which uses up the panel's sound, but their peak
            // is thrown away. Counting them would let that sound pass for speech.
            peak = frame < 90 ? 0 : Math.Max(peak, samples.Max());
            // The loop may run 600 frames, so this gives the program at least six seconds of real
            // time. Without speech there is nothing to wait for.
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
        // Mute is unavailable here yet still lists its en-US voice Bob. The choice is therefore
        // logged without anything being spoken: English finds Bob, and Russian finds no voice.
        using var game = new HeadlessGame(adjust: options => options with { Machine = options.Machine with { Speech = new Mute() } });
        List<string> log = [];
        game.Runtime.Logged += (_, line) => log.Add(line);
        game.Begin("level_001").Seconds(1);
        Language.SwitchLanguage(language);

        Core.Instance.DialoguesManager.StartDialog(ScriptTests.Parse("Keeper: Welcome."));
        game.TalkThrough();

        Assert.Contains(logged, log);
    }

    [Fact]
    public void AClipVoiceSaysOneOfItsClipsDrawnAnewForEachLineWhateverTheLine()
    {
        using var game = new HeadlessGame();
        var voice = Assets.Get<Template>("Dialogues/Voices/Chirp").Spawn(new SceneObject("Cherub")).Require<CharacterAudioClipVoice>();
        var source = voice.Require<AudioSource>();
        HashSet<AudioClip> said = [];
        for (var line = 0; line < 30; line++)
        {
            voice.Speak("");
            Assert.True(source.IsPlaying);
            said.Add(source.Clip!);
        }

        // The sets are equal only if each clip came up at least once in the thirty lines and
        // nothing else was played.
        Assert.Equal(voice.SpeakClips.ToHashSet(), said);

        // With a single clip there is no other to change to, and the voice must still play it.
        var single = new SceneObject("Gnome");
        var alone = single.Add(new AudioSource());
        single.Add(new CharacterAudioClipVoice { SpeakClips = [voice.SpeakClips[0]] }).Speak("");
        Assert.True(alone.IsPlaying);
    }

    [Theory]
    [InlineData(true, "Welcome.", true)]
    [InlineData(true, "", false)]
    [InlineData(true, "?", true)]
    [InlineData(false, "Welcome.", false)]
    public void ASpeechVoiceReadsALineInItsCharactersPitchAndRateWhereThereIsSpeechAndALine(bool available, string line, bool spoken)
    {
        var speech = new Mute(available);
        using var game = new HeadlessGame(adjust: options => options with { Machine = options.Machine with { Speech = speech } });
        Language.SwitchLanguage("EN");
        var voice = DialogueSpeaker.Find("Keeper")!.Voice!.Spawn(new SceneObject("Keeper")).Require<CharacterVoice>();

        voice.Speak(line);

        var source = voice.Require<AudioSource>();
        // The source gets the character's pitch and reverb even when nothing is spoken, so this
        // holds in all four cases.
        Assert.Equal((0.85f, 0.25f), (source.Pitch, source.Reverb));
        // Speech is asked only when it is available and the line is not empty. A lone "?" counts
        // as a line.
        Assert.Equal(spoken ? [(line, "Bob", 1.15f, 0.85f)] : [], speech.Said);
    }

    [Theory]
    [InlineData(LanguageCode.EN, SpeechGender.Female, "", "Ann")]
    [InlineData(LanguageCode.EN, SpeechGender.Female, "Ott", "Otto")]
    [InlineData(LanguageCode.EN, SpeechGender.Male, "Nobody", "Bob")]
    [InlineData(LanguageCode.DE, SpeechGender.Female, "", "Otto")]
    [InlineData(LanguageCode.RU, SpeechGender.Male, "", null)]
    public void AVoiceIsChosenByNameThenByCultureAndGender(LanguageCode language, SpeechGender gender, string wanted, string? chosen)
    {
        // The spelling of a culture's case does not matter: "en-us" and "en-US" both serve
        // English. "Ott" finds Otto by part of his name, ahead of culture and gender, while an
        // unknown name falls back to those two. Otto, who is of neither gender, serves a female
        // German character, and Russian has no voice at all.
        SpeechVoice[] installed =
            [new("Bob", "en-us", SpeechGender.Male), new("Ann", "en-US", SpeechGender.Female), new("Otto", "de", SpeechGender.Neither)];
        var character = new CharacterLocalizedMelquin { Gender = gender, LocalizedVoices = { [language] = wanted } };

        Assert.Equal(chosen, character.GetSpeakerVoice(installed, language)?.Name);
    }

    /// <summary>Speech with one voice, which keeps what it was asked to say and says nothing.</summary>
    private sealed class Mute(bool isAvailable = false) : ISpeech
    {
        public bool IsAvailable => isAvailable;

        public IReadOnlyList<SpeechVoice> Voices { get; } = [new("Bob", "en-US", SpeechGender.Male)];

        public List<(string, string, float, float)> Said { get; } = [];

        public Task<AudioClip?> Speak(string text, SpeechVoice voice, float rate, float pitch)
        {
            // The request is noted before the finished task hands back null, so a caller gets no
            // clip to play.
            Said.Add((text, voice.Name, rate, pitch));
            return Task.FromResult<AudioClip?>(null);
        }
    }
}
