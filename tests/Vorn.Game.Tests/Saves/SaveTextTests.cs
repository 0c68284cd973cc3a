/*
 * Holds SaveText and SaveCipher against a known pair of enciphered text and JSON, then checks how
 * loading treats values it cannot use. The loading tests parse the fixture's JSON, change some
 * nodes, encipher the result and decode it, so only the changed nodes differ from a good save. The
 * last test leaves the text aside and follows the list and events of SaveWorldsData.
 */
using System.Text.Json.Nodes;
using static Vorn.Game.Tests.Saves.SaveFixtures;

namespace Vorn.Game.Tests.Saves;

public sealed class SaveTextTests
{
    /// <summary>
    /// The texts are compared whole, so Encrypt must give the same output each time for the same
    /// JSON and passphrase.
    /// </summary>
    [Fact]
    public void TheCipherGivesTheSameTextAsOpenSsl() =>
        Assert.Equal(Enciphered.Trim(), SaveCipher.Encrypt(Json.Trim(), Passphrase));

    [Fact]
    public void ASaveFromElsewhereIsWrittenBackWithTheSameKeysInTheSameOrder()
    {
        var written = SaveCipher.Decrypt(SaveText.Encode(SaveText.Decode(Enciphered, Passphrase), Passphrase), Passphrase);

        // The fixture writes whole floats as 0.0 and the game as 0; apart from that, spacing and
        // key order must match exactly.
        Assert.Equal(Json.Replace(": 0.0", ": 0").Trim(), written);
    }

    [Fact]
    public void MissingRecordsAndOptionsOutOfRangeLoadAsDefaults()
    {
        var json = JsonNode.Parse(Json)!.AsObject();
        json.Remove("Social");
        json["Helpers"] = null;
        json["General"]!["SaveDateTime"] = "yesterday";
        json["GameSettings"]!["MouseSpeed"] = 99;
        json["GameSettings"]!["SoundVolume"] = -1;
        json["GameSettings"]!["Language"] = 4000;
        // The fixture has two finished levels; the null entry is dropped, and Gauntlet is left as
        // the single one.
        json["Levels"]!["FinishedLevels"]![0] = null;
        json["Worlds"]!["FinishedWorlds"] = null;
        json["ColorCorrection"]!["CustomPresetHUE"] = 7;

        var data = SaveText.Decode(SaveCipher.Encrypt(json.ToJsonString(), Passphrase), Passphrase);

        var options = data.GameSettings;
        // A bad option takes its default, not the nearest end: speed 99 becomes 5 and volume -1
        // becomes 10. MusicVolume keeps the fixture's 6, so one bad option does not reset its
        // neighbours.
        Assert.Equal((5, 10, 6, 0), (options.MouseSpeed, options.SoundVolume, options.MusicVolume, (int)options.Language));
        Assert.Equal((false, 0), (data.Social.VisitOfficialWebsite, data.Helpers.UnlockedHelpers.Count));
        Assert.Equal(DateTime.MinValue, data.General.GetDateFromSaveData());
        Assert.Equal("Gauntlet", Assert.Single(data.Levels.FinishedLevels).LevelName);
        Assert.Equal((0, 0.5f), (data.Worlds.FinishedWorldsAmount, data.ColorCorrection.CustomPresetHUE));
        Assert.Equal(21930, data.LeaderBoard.BestScore);
    }

    [Fact]
    public void TheEndsOfEveryScaleLoadAsTheyWereSavedAndOneStepPastThemDoesNot()
    {
        var json = JsonNode.Parse(Json)!.AsObject();
        var options = json["GameSettings"]!;
        (options["SoundVolume"], options["MusicVolume"], options["MouseSpeed"], options["BrightnessAmount"]) = (0, 11, 10, 0);
        // HUE 1.5 must load as its default 0, where clamping would give 1. The other three sit on
        // the ends 0 and 1 and stay.
        var colours = json["ColorCorrection"]!;
        (colours["Desaturate"], colours["HUE"], colours["CustomPresetDesaturate"], colours["CustomPresetHUE"]) = (1, 1.5f, 0, 1);

        var data = SaveText.Decode(SaveCipher.Encrypt(json.ToJsonString(), Passphrase), Passphrase);

        var loaded = data.GameSettings;
        Assert.Equal((0, 10, 10, 0), (loaded.SoundVolume, loaded.MusicVolume, loaded.MouseSpeed, loaded.BrightnessAmount));
        var colour = data.ColorCorrection;
        Assert.Equal((1, 0, 0, 1), (colour.Desaturate, colour.HUE, colour.CustomPresetDesaturate, colour.CustomPresetHUE));
    }

    [Fact]
    public void AWorldIsListedOnceButReportedEveryTime()
    {
        var worlds = new SaveWorldsData { TotalWorldsAmount = 2 };
        List<string> heard = [];
        worlds.OnWorldFinished += heard.Add;
        worlds.OnAllWorldsFinished += () => heard.Add("all");

        // Traced: A, A, then B completes the two worlds and adds "all" after its own report; the
        // last A is reported with "all" again, though the list does not grow.
        Array.ForEach(["A", "A", "B", "A"], worlds.AddFinishedWorld);

        Assert.Equal(["A", "A", "B", "all", "A", "all"], heard);
        Assert.Equal(["A", "B"], worlds.FinishedWorlds);
        // The last world is the last one listed, so B, although A was finished after it.
        Assert.Equal("B", worlds.GetLastFinishedWorldId());
    }
}
