/*
 * Checks the records of a save as objects in memory: their defaults, their way to text and back,
 * the events they raise and what clearing leaves of them. The tests on text go through
 * SaveText.Encode and then SaveCipher.Decrypt, so they compare the JSON that a save file would
 * hold. The tests on events subscribe handlers that write into one shared list, then compare the
 * list with the expected order. The clearing test starts from the enciphered fixture, and the
 * stamp test from a pinned clock.
 */
using System.Text.Json.Nodes;
using Vorn.Game.Tests.Services;
using static Vorn.Game.Tests.Saves.SaveFixtures;
using HelperId = Vorn.Helpers.HelpersManager.HelpersIds;

namespace Vorn.Game.Tests.Saves;

public sealed class SaveRecordTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the list starts empty. Handlers
    /// of several events append to it, which makes the order between events part of what is
    /// compared.
    /// </summary>
    private readonly List<string> _heard = [];

    [Fact]
    public void AFreshContainerIsANewGameWithEveryOptionAtItsDefault()
    {
        // Parsing the deciphered text and writing it again with ToJsonString drops the line breaks
        // and indents, leaving keys, order and values to compare.
        var json = JsonNode.Parse(SaveCipher.Decrypt(SaveText.Encode(new SaveDataContainer(), Passphrase), Passphrase))!;

        // The comparison is of text, so renaming, adding or moving a field of a record fails here
        // even when its value is right. ReplaceLineEndings joins the lines of the literal into the
        // compact form.
        Assert.Equal(
            """
            {"General":{"SaveDateTime":""},
            "GameSettings":{"MouseSpeed":5,"MusicVolume":10,"SoundVolume":10,"BrightnessAmount":10,"Language":0,"Vibration":true},
            "Player":{"SkinId":0,"TouchedWallsAmount":0,"CompleteLevelsAmountWithoutTouchWall":0,"TotalGameScores":0},
            "Social":{"VisitGroup":false,"VisitSteamPage":false,"VisitOfficialWebsite":false,"OnReportClick":false,"RateAppLastDateTime":"","RateAppAmount":0},
            "LeaderBoard":{"BestScore":0},
            "Achievements":{},
            "Helpers":{"UnlockedHelpers":[],"IcarUsedWorlds":[]},
            "Levels":{"HellKeeperTalk":false,"FinishedLevels":[],"LevelsSurvivalBonusses":0,"CollectedLives":0,"CollectedClocks":0},
            "Worlds":{"TotalWorldsAmount":6,"SevenSealsWorldsAmount":5,"FinishedWorlds":[],"HellOpened":false},
            "ColorCorrection":{"PresetId":-1,"Desaturate":0,"HUE":0,"CustomPresetDesaturate":0.5,"CustomPresetHUE":0.5}}
            """.ReplaceLineEndings(""),
            json.ToJsonString());
    }

    [Fact]
    public void EveryFieldSetAwayFromItsDefaultComesBackFromTheText()
    {
        // Each value differs from the default listed in the test above, yet lies in the range that
        // loading accepts; otherwise Decode would put the default back and the round trip would
        // fail. Nested braces without "new" fill the records that the container already made.
        var data = new SaveDataContainer
        {
            General = { SaveDateTime = "12/18/2026 03:04:05" },
            GameSettings = { MouseSpeed = 1, MusicVolume = 2, SoundVolume = 3, BrightnessAmount = 4, Language = (LanguageCode)44, Vibration = false },
            Player = { SkinId = 2, TouchedWallsAmount = 3, CompleteLevelsAmountWithoutTouchWall = 4, TotalGameScores = 5 },
            Social =
            {
                VisitGroup = true, VisitSteamPage = true, VisitOfficialWebsite = true, OnReportClick = true,
                RateAppLastDateTime = "12/17/2026 01:02:03", RateAppAmount = 2,
            },
            LeaderBoard = { BestScore = 6 },
            Helpers = { UnlockedHelpers = [HelperId.Ric], IcarUsedWorlds = ["WORLD 1"] },
            Levels = { HellKeeperTalk = true, FinishedLevels = [new("Spiral", 4)], LevelsSurvivalBonusses = 7, CollectedLives = 8, CollectedClocks = 9 },
            Worlds = { TotalWorldsAmount = 7, SevenSealsWorldsAmount = 4, FinishedWorlds = ["WORLD 1"], HellOpened = true },
            ColorCorrection = { PresetId = 3, Desaturate = 0.25f, HUE = 0.75f, CustomPresetDesaturate = 0.125f, CustomPresetHUE = 0.875f },
        };
        string Json(SaveDataContainer records) => SaveCipher.Decrypt(SaveText.Encode(records, Passphrase), Passphrase);
        var written = Json(data);

        // A field that is written but not read back would return as its default, and the second
        // text would then differ from the first.
        Assert.Equal(written, Json(SaveText.Decode(SaveText.Encode(data, Passphrase), Passphrase)));
        // Guards the list of values above: a line such as the one for MouseSpeed must not read the
        // same in a new game's JSON and in this one. A field added to a record without a value
        // here therefore fails the test. Lines with braces only open, close or show empty objects
        // and match in both, so they are left out.
        Assert.DoesNotContain(Json(new SaveDataContainer()).Split('\n').Where(line => !line.Contains('{') && !line.Contains('}')), written.Split('\n').Contains);
    }

    [Fact]
    public void AStampIsTheLocalTimeInTheInvariantFormAndReadsBackToTheSecond()
    {
        // The 600 milliseconds tell cutting from rounding: 5.6 seconds must be stamped as 05, not
        // 06. Day 18 cannot be read as a month, so the order of month and day is checked too.
        using var pc = new Installation { Now = new DateTime(2026, 12, 18, 3, 4, 5, 600) };
        pc.Bare();
        var general = new SaveGeneralData();

        general.UpdateSaveDateTimeFromNow();

        Assert.Equal("12/18/2026 03:04:05", general.SaveDateTime);
        Assert.Equal(new DateTime(2026, 12, 18, 3, 4, 5), general.GetDateFromSaveData());
    }

    [Fact]
    public void AHelperIsListedAndToldOnceAndTheStrikeIsToldEveryTime()
    {
        var helpers = new SaveHelpersData();
        helpers.OnHelperUnlocked += id => _heard.Add($"{id}");
        helpers.OnIcarUsed += world => _heard.Add($"strike {world}");

        // The second Princess comes after Jesus, so a repeat that was told or listed again would
        // show at the end. WORLD 2 is struck twice: it is heard twice but stands once in
        // IcarUsedWorlds.
        helpers.UnlockHelper(HelperId.Princess);
        helpers.IcarUsed("WORLD 2");
        helpers.UnlockHelper(HelperId.Jesus);
        helpers.UnlockHelper(HelperId.Princess);
        helpers.IcarUsed("WORLD 2");
        helpers.IcarUsed("WORLD 3");

        Assert.Equal(["Princess", "strike WORLD 2", "Jesus", "strike WORLD 2", "strike WORLD 3"], _heard);
        Assert.Equal([HelperId.Princess, HelperId.Jesus], helpers.UnlockedHelpers);
        Assert.Equal(["WORLD 2", "WORLD 3"], helpers.IcarUsedWorlds);
        Assert.Equal((true, false), (helpers.IsHelperUnlocked(HelperId.Jesus), helpers.IsHelperUnlocked(HelperId.Ric)));
    }

    [Fact]
    public void EachPickUpCountsInItsOwnCounterAndAFinishedLevelIsKeptAsFirstFinished()
    {
        var levels = new SaveLevelsData();
        levels.OnAddedSurvivalBonus += () => _heard.Add("survival");
        levels.OnLiveCollected += () => _heard.Add("life");
        levels.OnClockCollected += () => _heard.Add("clock");
        var player = new SavePlayerData();
        // The handler reads the total while the event is raised, so the score has to be added
        // before the event goes out.
        player.OnScoresAdded += () => _heard.Add($"scores {player.TotalGameScores}");

        // Three clocks, two lives and one bonus: the counts differ, so a pick-up that raised
        // another's counter could not pass unseen.
        levels.CollectClock();
        levels.CollectLive();
        levels.CollectClock();
        levels.AddLevelSurvivalBonus();
        levels.CollectClock();
        levels.CollectLive();
        player.AddGameScores(40);
        // Adding zero still raises the event, hence "scores 40" twice before 40 + 15 gives 55.
        player.AddGameScores(0);
        player.AddGameScores(15);
        // Names are compared with regard to case and the first entry stays: Gauntlet keeps 3, the
        // later 5 is dropped, and gauntlet with 6 counts as another level.
        levels.AddFinishedLevel(new("Gauntlet", 3));
        levels.AddFinishedLevel(new("Gauntlet", 5));
        levels.AddFinishedLevel(new("gauntlet", 6));

        Assert.Equal(["clock", "life", "clock", "survival", "clock", "life", "scores 40", "scores 40", "scores 55"], _heard);
        Assert.Equal((1, 2, 3), (levels.LevelsSurvivalBonusses, levels.CollectedLives, levels.CollectedClocks));
        Assert.Equal([new("Gauntlet", 3), new("gauntlet", 6)], levels.FinishedLevels);
    }

    [Fact]
    public void ClearingForgetsTheProgressButKeepsOptionsLinksBestScoreHelpersAndTheWallStreak()
    {
        // The fixture brings finished worlds and levels and a best score; the lines below move
        // further fields off their defaults, so that a reset can be told from a value that was
        // never set.
        var data = SaveText.Decode(Enciphered, Passphrase);
        (data.Player.SkinId, data.Player.TouchedWallsAmount, data.Player.CompleteLevelsAmountWithoutTouchWall) = (3, 4, 5);
        (data.Levels.HellKeeperTalk, data.Levels.CollectedClocks, data.Levels.CollectedLives) = (true, 2, 2);
        data.Levels.LevelsSurvivalBonusses = 2;
        (data.Worlds.HellOpened, data.Social.VisitGroup, data.GameSettings.MouseSpeed) = (true, true, 9);
        (data.ColorCorrection.PresetId, data.ColorCorrection.HUE, data.ColorCorrection.CustomPresetHUE) = (2, 0.3f, 0.9f);
        data.Helpers.UnlockHelper(HelperId.Ric);
        // Taken before the clearing, as an empty stamp also reads as DateTime.MinValue and the
        // check below would then prove nothing.
        var stamped = data.General.SaveDateTime != "";

        data.Clear();

        Assert.True(stamped);
        Assert.Equal(DateTime.MinValue, data.General.GetDateFromSaveData());
        // The last 5 is the count of levels without a wall touched, the one field of the player's
        // four that clearing leaves alone.
        Assert.Equal((0, 0, 0, 5), (data.Player.SkinId, data.Player.TouchedWallsAmount, data.Player.TotalGameScores,
            data.Player.CompleteLevelsAmountWithoutTouchWall));
        Assert.Equal((false, 0, 0, 0, 0), (data.Levels.HellKeeperTalk, data.Levels.FinishedLevels.Count,
            data.Levels.CollectedClocks, data.Levels.CollectedLives, data.Levels.LevelsSurvivalBonusses));
        Assert.Equal((false, 0, ""), (data.Worlds.HellOpened, data.Worlds.FinishedWorldsAmount, data.Worlds.GetLastFinishedWorldId()));
        // Clearing restores defaults, not zeros: the preset goes back to -1 and both custom values
        // to 0.5.
        Assert.Equal((-1, 0, 0, 0.5f, 0.5f), (data.ColorCorrection.PresetId, data.ColorCorrection.Desaturate,
            data.ColorCorrection.HUE, data.ColorCorrection.CustomPresetDesaturate, data.ColorCorrection.CustomPresetHUE));
        Assert.Equal((true, 9, 21930), (data.Social.VisitGroup, data.GameSettings.MouseSpeed, data.LeaderBoard.BestScore));
        Assert.Contains(HelperId.Ric, data.Helpers.UnlockedHelpers);
    }
}
