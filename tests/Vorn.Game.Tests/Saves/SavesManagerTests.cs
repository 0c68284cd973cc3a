/*
 * Runs the game on a temporary data folder and checks what happens to the save file, its draft and
 * the cloud snapshot. A test first lays out the files, because the game loads them as it starts,
 * then plays or saves, and reads the folder back through Stored or File. Frames are run after a
 * save or a cloud call so that notices and callbacks can arrive. Several tests read only after the
 * game is disposed, by which time the progress has been written.
 */
using System.Text;
using System.Text.Json.Nodes;
using Vorn.Game.Tests.Flow;
using Vorn.Tools;
using Vorn.Game.Tests.Player;
using static Vorn.Game.Tests.Saves.SaveFixtures;

namespace Vorn.Game.Tests.Saves;

public sealed class SavesManagerTests : IDisposable
{
    /// <summary>
    /// Made anew for each test and each row of a theory, as xUnit builds a new instance for every
    /// case, so no save leaks into the next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("vorn-saves").FullName;

    /// <summary>
    /// Each name is matched by the switch in the test below. "wrong type" falls to the last arm,
    /// and so would a new name without an arm of its own.
    /// </summary>
    public static TheoryData<string> Damages =>
        ["empty", "cut short", "cut at a block", "zero-filled", "not Base64", "not JSON", "a list", "other JSON", "wrong type"];

    private string SaveFile => Path.Join(_folder, UniversalSavesManager.FileName);

    /// <summary>
    /// Reads and deciphers the file at each use, so it shows the disk and not the game's memory; it
    /// throws when there is no file.
    /// </summary>
    private SaveDataContainer Stored => SaveText.Decode(File.ReadAllText(SaveFile), Passphrase);

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedSaveStartsANewGameAndIsKeptAside(string damage)
    {
        // The cases fail at different stages. 501 characters are not a multiple of four, so the
        // Base64 is incomplete, while 640 give 480 whole bytes and get as far as deciphering. The
        // enciphered cases open properly and fail as JSON or as a save: an object with no known
        // record counts as damage, though a save lacking one record loads.
        var damaged = damage switch
        {
            "empty" => "",
            "cut short" => Enciphered[..501],
            "cut at a block" => Enciphered[..640],
            "zero-filled" => new string('\0', Enciphered.Length),
            "not Base64" => Json,
            "not JSON" => SaveCipher.Encrypt(Json[..200], Passphrase),
            "a list" => SaveCipher.Encrypt("[1, 2]", Passphrase),
            "other JSON" => SaveCipher.Encrypt("""{"level": 3}""", Passphrase),
            _ => SaveCipher.Encrypt(Json.Replace("21930", "\"lots\""), Passphrase),
        };
        File.WriteAllText(SaveFile, damaged);

        new Playground(dataFolder: _folder).Dispose();

        Assert.Equal(0, Stored.Worlds.FinishedWorldsAmount);
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(_folder, "LocalSaves.json.damaged*"))));
    }

    [Fact]
    public void AFailedWriteIsLoggedAsFailedTellsThePlayerAndLeavesTheOldSave()
    {
        // A folder whose path is so long that the save's name fits in the system's bound and its draft's does not: a write
        // that fails for any user, root too.
        var folder = _folder;
        // Each round adds 200 characters, a separator and a name of 199, and stops once 200 or
        // fewer are missing, so the rest fits in one folder name.
        while (folder.Length < 4076 - 200)
        {
            folder = Path.Join(folder, new string('d', 199));
        }

        // Brings the folder to exactly 4076. A separator and the 15 characters of LocalSaves.json
        // make 4092, and ".new" makes 4096, one more than Linux takes beside the closing zero
        // byte.
        folder = Path.Join(folder, new string('d', 4076 - folder.Length - 1));
        Directory.CreateDirectory(folder);
        var save = Path.Join(folder, UniversalSavesManager.FileName);
        File.WriteAllText(save, Enciphered);
        List<string> log = [];

        using (var game = new Playground(dataFolder: folder))
        {
            // Subscribed once the game has started, so the list holds only lines from the save
            // below and later.
            Runtime.Current.Logged += (_, line) => log.Add(line);
            game.Core.Saves.SaveUserProgress();
            game.Run(5);
            Assert.Equal(NoticeLine.NotWrittenKey, NoticeLine.History[^1]);
        }

        Assert.Equal(Enciphered, File.ReadAllText(save));
        Assert.Contains("[SAVES] Save User progress FAILED", log);
        // Whole entries are compared, so the failure line, which begins with the same words, does
        // not count as this one.
        Assert.DoesNotContain("[SAVES] Save User progress", log);
    }

    [Theory]
    [InlineData(UniversalSavesManager.FileName, false)]
    [InlineData(UniversalSavesManager.FileName + ".new", false)]
    [InlineData(UniversalSavesManager.FileName, true)]
    public void AFolderInTheSavesPlaceIsKeptAsideWholeTheGameSavesAndThePlayerIsToldWhatStoodInTheWay(string name, bool aLinkToIt)
    {
        // When the folder stands in the draft's place, a good save lies beside it; its two
        // finished worlds must still be there at the end.
        if (name.EndsWith(".new"))
        {
            File.WriteAllText(SaveFile, Enciphered);
        }

        var obstacle = Path.Join(_folder, name);
        var folder = aLinkToIt ? Path.Join(_folder, "elsewhere") : obstacle;
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Join(folder, "keep.txt"), "mine");
        if (aLinkToIt)
        {
            File.CreateSymbolicLink(obstacle, folder);
        }

        using (var game = new Playground(dataFolder: _folder))
        {
            game.Core.Saves.SaveUserProgress();
            game.Run(2);
            Assert.Contains(NoticeLine.InTheWayKey, NoticeLine.History);
            Assert.DoesNotContain(NoticeLine.NotWrittenKey, NoticeLine.History);
        }

        // With the link, keep.txt is reached through the name set aside, so the folder's content
        // has to survive that too.
        Assert.Equal("mine", File.ReadAllText(Path.Join(obstacle + ".damaged-1", "keep.txt")));
        Assert.Equal(name.EndsWith(".new") ? 2 : 0, Stored.Worlds.FinishedWorldsAmount);
    }

    [Fact]
    public void AFolderTakenAwayInPlayIsToldOfAndMadeAgainForTheSave()
    {
        List<string> log = [];
        using (var game = new Playground(dataFolder: _folder))
        {
            Runtime.Current.Logged += (_, line) => log.Add(line);
            // The save must make the folder again, also for Dispose below, which throws if the
            // folder is gone. No frame is run before the checks, so the local file has to be
            // written before SaveUserProgress returns.
            Directory.Delete(_folder, recursive: true);
            game.Core.Saves.SaveUserProgress();

            Assert.Contains("[SAVES] Save Directory NOT Exist", log);
            Assert.Equal(0, Stored.Worlds.FinishedWorldsAmount);
        }
    }

    [Fact]
    public void TheGameStartsWhereNoFolderCanBeMade()
    {
        File.WriteAllText(SaveFile, Enciphered);

        // A path below a regular file cannot become a folder for any user, so the start has to go
        // on without one.
        new Playground(dataFolder: Path.Join(SaveFile, "below")).Dispose();

        Assert.Equal(Enciphered, File.ReadAllText(SaveFile));
    }

    [Fact]
    public void PlayingOnKeepsTheProgressAndNeverLowersTheBestScore()
    {
        File.WriteAllText(SaveFile, Enciphered);

        using (var game = new Playground(dataFolder: _folder))
        {
            // Far below the stored 21930, so a best score that simply took the latest score would
            // show.
            game.Core.Score.Score = 40;
        }

        Assert.Equal(21930, Stored.LeaderBoard.BestScore);
        Assert.Equal(["WORLD 1", "INNERWORLD"], Stored.Worlds.FinishedWorlds);
    }

    [Fact]
    public void ClearingTheProgressForgetsItInTheFileAndTheCloudButKeepsTheOptions()
    {
        File.WriteAllText(SaveFile, Enciphered);
        using var game = new Playground(dataFolder: _folder);
        var saves = game.Core.Saves;
        // Puts a snapshot in the cloud first, so that the clearing has something to remove there.
        saves.SaveUserProgress();
        game.Run(2);
        // Starts as an empty array, not null: a null at the end then proves that the callback ran
        // and found no snapshot.
        byte[]? cloud = [];

        saves.ClearUserProgress();
        game.Run(2);
        GameServices.Client.ReadSnapshot("cloudSave", bytes => cloud = bytes);
        game.Run(2);

        Assert.Equal((false, null), (File.Exists(SaveFile), cloud));
        Assert.Equal((0, 0, 7), (saves.SavesData.Worlds.FinishedWorldsAmount, saves.SavesData.Levels.FinishedLevels.Count,
            saves.SavesData.GameSettings.MouseSpeed));
    }

    /// <summary>
    /// The local save has two finished levels and the stamp 06/01/2026 00:00:00. Three levels win
    /// in spite of an older stamp, one loses in spite of a later one, and with two each a single
    /// second decides, while equal stamps keep the local save. A null stamp stands for a snapshot
    /// that cannot be read.
    /// </summary>
    [Theory]
    [InlineData(3, "01/01/2020 00:00:00", true)]
    [InlineData(1, "01/01/2030 00:00:00", false)]
    [InlineData(2, "06/01/2026 00:00:01", true)]
    [InlineData(2, "06/01/2026 00:00:00", false)]
    [InlineData(3, null, false)]
    public void TheCloudWinsWithMoreLevelsOrAsManyAndALaterStamp(int cloudLevels, string? cloudStamp, bool wins)
    {
        File.WriteAllText(SaveFile, Enciphered);
        using var game = new Playground(dataFolder: _folder);
        var saves = game.Core.Saves;
        saves.SavesData.General.SaveDateTime = "06/01/2026 00:00:00";
        var cloud = new SaveDataContainer { General = { SaveDateTime = cloudStamp! }, Player = { TotalGameScores = 7 } };
        cloud.Levels.FinishedLevels.AddRange(Enumerable.Range(0, cloudLevels).Select(id => new SaveFinishedLevelData($"{id}", id)));
        var text = cloudStamp is null ? "rubbish" : SaveText.Encode(cloud, Passphrase);
        GameServices.Client.WriteSnapshot("cloudSave", Encoding.ASCII.GetBytes(text), "");
        // Counts the callbacks: exactly one must come, also when the snapshot is unreadable.
        var answers = 0;

        saves.LoadCloudUserProgress(() => answers++);
        game.Run(10);

        Assert.Equal((1, wins), (answers, saves.SavesData.Player.TotalGameScores == 7));
        // The cloud container has a best score of 0, so the higher local one must outlive even a
        // cloud win.
        Assert.Equal(21930, saves.SavesData.LeaderBoard.BestScore);
    }

    [Theory]
    [InlineData("from the boot screen")]
    [InlineData("straight in the tutorial, which does not save as it starts")]
    public void ASnapshotWhoseSaveCannotBeReadIsKeptAsideAndToldOfAtTheStartOfEveryGame(string start)
    {
        File.WriteAllText(SaveFile, Enciphered);
        var snapshot = Path.Join(_folder, "cloudSave.snapshot.json");
        // The wrapper is good JSON with good Base64, so it is the save text inside that cannot be
        // read.
        var junk = $$"""{"Description": "x", "Bytes": "{{Convert.ToBase64String("no save at all"u8)}}"}""";
        File.WriteAllText(snapshot, junk);

        using (var game = new HeadlessGame(dataFolder: _folder))
        {
            if (start == "from the boot screen")
            {
                game.Begin().Until(() =>
                {
                    // Holds Space for one frame in every fifteen, so the key is released between
                    // presses on the way through the screens.
                    game.Input.SetKey(Key.Space, Time.Frame % 15 == 0);
                    return Core.Existing is { HasControl: true, GC.LevelStarted: true };
                }, seconds: 60);
            }
            else
            {
                game.Begin(LevelsConstans.LEVEL_TUTORIAL).UntilPlaying();
            }

            game.Frames(2);
            Assert.Equal(junk, File.ReadAllText(snapshot + ".damaged-1"));
            Assert.Contains(NoticeLine.SetAsideKey, NoticeLine.History);
            // Needed for the second start, which does not save by itself; the checks below want a
            // readable snapshot in the junk's place.
            Core.Instance.Saves.SaveUserProgress();
        }

        var kept = Convert.FromBase64String(JsonNode.Parse(File.ReadAllText(snapshot))!["Bytes"]!.GetValue<string>());
        // Two worlds show that the new snapshot carries the progress loaded from the local save.
        Assert.Equal(2, SaveText.Decode(Encoding.ASCII.GetString(kept), Passphrase).Worlds.FinishedWorldsAmount);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
