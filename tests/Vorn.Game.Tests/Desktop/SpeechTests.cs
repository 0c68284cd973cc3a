/*
 * Checks speech made through the espeak-ng program: an empty search path must give none, and the
 * test that really speaks is skipped by its own attribute where no PATH folder holds the program.
 */
using Vorn.Desktop.Speech;

namespace Vorn.Game.Tests.Desktop;

public sealed class SpeechTests
{
    [Fact]
    public async Task WithoutTheProgramNothingIsSpoken()
    {
        var speech = new EspeakSpeech(searchPath: "");
        Assert.False(speech.IsAvailable);
        Assert.Null(await speech.Speak("Hello", new SpeechVoice("en+m3", "en-gb", SpeechGender.Male), 1, 1));
    }

    [EspeakFact]
    public async Task ALineIsSpokenEvenWhenItLooksLikeAnOptionOrACommand()
    {
        var speech = new EspeakSpeech();
        var voice = speech.Voices.First(one => one is { Culture: "en-us", Gender: SpeechGender.Female });
        var slow = await speech.Speak("--version; exit 1", voice, rate: 0.7f, pitch: 1);
        var quick = await speech.Speak("--version; exit 1", voice, rate: 1.5f, pitch: 1);

        // Rates of 1.5 and 0.7 should give lengths in a ratio of about 0.47, so the bound of 0.7
        // leaves slack.
        Assert.InRange(quick!.Length, 0.5f, slow!.Length * 0.7f);
        Assert.Contains(quick.Render(), sample => sample > short.MaxValue / 10);
    }

    private sealed class EspeakFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null reason lets xUnit run the test.
        /// </summary>
        public EspeakFactAttribute() => Skip = Environment.GetEnvironmentVariable("PATH")!.Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Join(folder, "espeak-ng"))) ? null : "espeak-ng is not installed.";
    }
}
