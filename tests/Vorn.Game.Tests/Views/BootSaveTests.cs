/*
 * Checks which language and first scene the boot chooses from a save and the machine's locale.
 * When a case needs a save, a first headless run writes one into a temporary folder, and a second
 * run then boots from that folder with the locale of the case.
 */
using System.Globalization;
using Vorn.Flow;
using Vorn.Tools;

namespace Vorn.Game.Tests.Views;

/// <summary>What the boot screen makes of a save left by an earlier run and of the machine it runs on.</summary>
public sealed class BootSaveTests
{
    [Theory]
    [InlineData("ja-JP", LanguageCode.N, false, LanguageCode.JA, "level_001")]
    [InlineData("fr-FR", LanguageCode.N, true, LanguageCode.EN, "level_000")]
    [InlineData("ja-JP", LanguageCode.RU, false, LanguageCode.RU, "level_001")]
    public void TheBootSpeaksTheSavedLanguageElseTheMachinesWhereItShipsElseEnglishAndStartsInTheHubOnceAWorldIsFinished(
        string locale, LanguageCode saved, bool worldFinished, LanguageCode language, string scene)
    {
        var folder = Directory.CreateTempSubdirectory("vorn-").FullName;
        try
        {
            // The first case skips this and boots from an empty folder. The French case saves a
            // finished world but no language, so the locale is asked and English is the result.
            if (saved != LanguageCode.N || worldFinished)
            {
                // Disposed at the end of this block, so the two runs do not hold the folder at the
                // same time.
                using var before = new HeadlessGame(dataFolder: folder).Begin("level_002");
                before.Until(() => Core.Existing is { HasControl: true });
                Core.Instance.Saves.SavesData.GameSettings.Language = saved;
                if (worldFinished)
                    Core.Instance.Saves.SavesData.Worlds.AddFinishedWorld("WORLD 1");
                Core.Instance.Saves.SaveUserProgress();
                before.Frames(2);
            }

            using var game = new HeadlessGame(dataFolder: folder, adjust: options =>
                options with { Machine = options.Machine with { Locale = CultureInfo.GetCultureInfo(locale) } });
            game.Begin().Until(() => Stage.Find<VideoPlayer>() is { IsPlaying: true });
            game.Tap();
            game.Until(() => Stage.ActiveScene.Name != GameStart.BootScene, 5);

            Assert.Equal((language, language, scene), (Language.CurrentLanguage(), Core.Instance.Saves.SavesData.GameSettings.Language, Stage.ActiveScene.Name));
        }
        finally
        {
            // The booted game was disposed on leaving the try block, before its folder is deleted
            // here.
            Directory.Delete(folder, recursive: true);
        }
    }
}
