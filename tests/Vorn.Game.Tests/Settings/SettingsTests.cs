/*
 * Checks that option values reach the mixer, the mouse drag, the grayscale material and the save
 * records, that they come back after a restart, and that digit keys step them. The tests share no
 * state, since the test framework makes a new object, and so a new Installation, for each case.
 * Calling Play again on one Installation quits the first run and starts another on the same data
 * folder, which is how persistence is tested.
 */
using Vorn.Game.Tests.Services;
using Vorn.Settings;
using Vorn.Views;
using Vorn.Views.Menu;
using static Vorn.Settings.SettingsType;

namespace Vorn.Game.Tests.Settings;

public sealed class SettingsTests : IDisposable
{
    private readonly Installation _pc = new();

    /// <summary>
    /// Looked up at each use, because a second Play replaces the run and a kept reference would
    /// point at the old one.
    /// </summary>
    private static Core Core => Core.Instance;

    public void Dispose() => _pc.Dispose();

    [Fact]
    public void EachOptionMapsItsEndsAndItsMiddleOntoTheGame()
    {
        _pc.Play();
        var drag = Core.PlayerController.mouseDrag;
        // Sets the option and reads the game's own value with no frame in between, so the setter
        // has to take effect at once.
        string Applied(SettingsType type, int value)
        {
            Core.Settings.GetOption(type).selectedValue = value;
            return type switch
            {
                SOUND => $"{AudioMixer.GetFloat("SoundsVolume"):0.00}",
                MUSIC => $"{AudioMixer.GetFloat("MusicVolume"):0.00}",
                MOUSE => $"{drag.sensivityStep}",
                _ => $"{Core.refs.Grayscale.material.GetFloat("_Value"):0.00}",
            };
        }

        // Volume steps 1 and 10 lie 35.64 apart, but step 0 drops to -80. Mouse values 0 and 1
        // both give index 0, 2 gives index 1, and 99 stops at the last index. Brightness runs from
        // 0.20 to 1.00, with 5 halfway at 0.60.
        Assert.Equal(
            ["-80.00", "-36.04", "-0.40", "-80.00", "-36.04", "-0.40", "0", "0", "1", $"{drag.sensivitySteps.Length - 1}", "0.20", "0.60", "1.00"],
            [
                Applied(SOUND, 0), Applied(SOUND, 1), Applied(SOUND, 10), Applied(MUSIC, 0), Applied(MUSIC, 1), Applied(MUSIC, 10),
                Applied(MOUSE, 0), Applied(MOUSE, 1), Applied(MOUSE, 2), Applied(MOUSE, 99), Applied(BRIGHT, 0), Applied(BRIGHT, 5), Applied(BRIGHT, 10),
            ]);
    }

    [Fact]
    public void EachOptionIsKeptInItsOwnFieldOfTheSaveRecords()
    {
        // Four different values, so that two options written to each other's fields would show.
        _pc.Play();
        foreach (var (type, value) in new[] { (SOUND, 3), (MUSIC, 4), (MOUSE, 6), (BRIGHT, 7) })
            Core.Settings.GetOption(type).selectedValue = value;

        var saved = Core.Saves.SavesData.GameSettings;
        Assert.Equal((3, 4, 6, 7), (saved.SoundVolume, saved.MusicVolume, saved.MouseSpeed, saved.BrightnessAmount));
    }

    [Fact]
    public void TheSavedOptionsAreInForceFromTheStart()
    {
        // The records are changed directly, not through the options, and saved. The second Play
        // then starts a new run, so the values checked there have come from the data folder.
        _pc.Play();
        var saved = Core.Saves.SavesData.GameSettings;
        (saved.SoundVolume, saved.MusicVolume, saved.MouseSpeed, saved.BrightnessAmount) = (0, 1, 0, 5);
        Core.Saves.SaveUserProgress();

        _pc.Play();

        Assert.Equal(
            ("-80.00", "-36.04", 0, "0.60"),
            ($"{AudioMixer.GetFloat("SoundsVolume"):0.00}", $"{AudioMixer.GetFloat("MusicVolume"):0.00}",
                Core.PlayerController.mouseDrag.sensivityStep, $"{Core.refs.Grayscale.material.GetFloat("_Value"):0.00}"));
    }

    [Fact]
    public void ALanguageBeyondEitherEndOfTheListIsTheLanguageAtThatEndAndIsKept()
    {
        _pc.Play();
        var languages = Language.GetLanguages();
        List<string> chosen = [];
        // 99 must land on the last language and -5 on the first, with a valid index between them
        // to show that the choice moves. This needs a list of at least two languages.
        foreach (var index in new[] { 99, 1, -5 })
        {
            Core.Settings.GetOption(LANGUAGE).selectedValue = index;
            chosen.Add($"{Language.CurrentLanguage()} {Core.Saves.SavesData.GameSettings.Language}");
        }

        Assert.Equal([$"{languages[^1]} {languages[^1]}", $"{languages[1]} {languages[1]}", $"{languages[0]} {languages[0]}"], chosen);
    }

    [Fact]
    public void AnotherOptionsKeyWhileTheBarIsUpStepsThatOptionAtOnce()
    {
        var game = _pc.Play();
        var (sound, music) = (Core.Settings.GetOption(SOUND), Core.Settings.GetOption(MUSIC));
        (sound.selectedValue, music.selectedValue) = (5, 5);
        // Lets the bar go away first, so that the first press raises it without a step.
        game.Seconds(2.1f);
        var bar = Core.UI.GetWindow<AjustView>(Windows.AJUST)!;
        List<(int, int, float)> seen = [];
        // From 5 and 5, the first Digit2 leaves both values and shows the bar at 0.6, and the
        // second makes sound 6 at full alpha. Digit4 then steps music to 6 at once, since the bar
        // is already up.
        foreach (var key in new[] { Key.Digit2, Key.Digit2, Key.Digit4, Key.Digit4, Key.Digit1 })
        {
            game.Tap(key);
            seen.Add((sound.selectedValue, music.selectedValue, bar.RootGroup.Alpha));
        }

        // The bar counts its presses anew for the other option, so it comes half seen though the value moved.
        Assert.Equal([(5, 5, 0.6f), (6, 5, 1f), (6, 6, 0.6f), (6, 7, 1f), (5, 7, 0.6f)], seen);
    }

    [Fact]
    public void EachPairOfDigitKeysStepsItsOwnOptionAndNeitherBelowZeroNorAboveTen()
    {
        var game = _pc.Play();
        List<string> seen = [];
        foreach (var (type, lower, raise, start) in new[]
        {
            (SOUND, Key.Digit1, Key.Digit2, 0), (MUSIC, Key.Digit3, Key.Digit4, 0),
            (MOUSE, Key.Digit5, Key.Digit6, 5), (BRIGHT, Key.Digit7, Key.Digit8, 5), (SOUND, Key.Digit1, Key.Digit2, 9),
        })
        {
            var option = Core.Settings.GetOption(type);
            option.selectedValue = start;
            // Lets the bar of the previous option vanish, otherwise the first press would already
            // step the value.
            game.Seconds(2.1f);
            // Sound from 9 reads 9, 10, 10 on the way up and then 9, 8, 7, because the first
            // lowering press finds the bar up and steps at once. From 0 the last press has nowhere
            // to go and reads 0 again.
            foreach (var key in new[] { raise, raise, raise, lower, lower, lower })
            {
                game.Tap(key);
                seen.Add($"{type} {option.selectedValue}");
            }
        }

        // The first press of a key only brings up the bar.
        Assert.Equal(
            [
                "SOUND 0", "SOUND 1", "SOUND 2", "SOUND 1", "SOUND 0", "SOUND 0", "MUSIC 0", "MUSIC 1", "MUSIC 2", "MUSIC 1", "MUSIC 0", "MUSIC 0",
                "MOUSE 5", "MOUSE 6", "MOUSE 7", "MOUSE 6", "MOUSE 5", "MOUSE 4", "BRIGHT 5", "BRIGHT 6", "BRIGHT 7", "BRIGHT 6", "BRIGHT 5", "BRIGHT 4",
                "SOUND 9", "SOUND 10", "SOUND 10", "SOUND 9", "SOUND 8", "SOUND 7",
            ],
            seen);
    }
}
