/*
 * Runs the game on a real data folder and damages that folder from outside: by a second process,
 * bad files, links, missing rights or deletion. Most tests prepare the folder first, start a
 * Playground in this process or a separate program through dotnet, then read the files, the
 * notices or the error output. The save's count of finished worlds tells saves apart: the prepared
 * one holds 2, a fresh one 0. A file the game cannot use is expected to be kept under its name
 * with ".damaged-" and a number.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.Versioning;
using Vorn.Tools;
using Vorn.Game.Tests.Player;
using static Vorn.Game.Tests.Saves.SaveFixtures;

namespace Vorn.Game.Tests.Saves;

/// <summary>The data folder under faults from outside: a second game, a huge or damaged file, a planted link, a kill.</summary>
public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each case, so no two cases share a folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("vorn-data").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("Vorn.dll", "VORN! cannot start: another VORN! is already playing with the data folder")]
    [InlineData("Vorn.Tools.dll", "Another game is using the data folder")]
    public void A_second_game_on_a_folder_in_use_ends_at_once_and_the_first_plays_on(string program, string sentence)
    {
        File.WriteAllText(Path.Join(_folder, UniversalSavesManager.FileName), Enciphered);
        // This game runs inside the test process and holds the folder's lock until the end of the
        // test, so the program started below meets a folder in use.
        using var first = new Playground(dataFolder: _folder);
        string[] arguments = program == "Vorn.dll" ? ["--data-dir", _folder] : ["play", "level_002", "--data-dir", _folder];
        var start = new ProcessStartInfo("dotnet", [Path.Join(AppContext.BaseDirectory, program), .. arguments])
        {
            RedirectStandardError = true,
        };

        // A line or two: nothing fills the pipe before the end.
        using var second = Process.Start(start)!;
        bool ended = second.WaitForExit(TimeSpan.FromSeconds(60));
        if (!ended)
        {
            // Without this, reading the error output to its end would wait for a program that does
            // not stop.
            second.Kill();
        }

        string said = second.StandardError.ReadToEnd();
        Assert.True(ended, "the second game went on");
        Assert.NotEqual(0, second.ExitCode);
        Assert.StartsWith(sentence, said);
        // One line only, so a stack trace after the right sentence fails as well.
        Assert.Single(said.Trim().Split('\n'));
        first.Core.Saves.SaveUserProgress();
        // Two finished worlds come from the save prepared above, so the first game still holds its
        // progress and can still write it.
        Assert.Equal(2, SaveText.Decode(File.ReadAllText(Path.Join(_folder, UniversalSavesManager.FileName)), Passphrase)
            .Worlds.FinishedWorldsAmount);
    }

    [Theory]
    [InlineData("another user's")]
    [InlineData("this user's own, read-only")]
    [SupportedOSPlatform("linux")]
    public void A_lock_that_this_user_cannot_open_for_writing_ends_the_game_at_once_with_the_cause_and_the_first_plays_on(string whose)
    {
        // Only root can leave a lock that is another user's; anyone else's runs are their own.
        if (whose == "another user's" && !AnotherUser.IsRoot)
        {
            // The case passes here with nothing checked.
            return;
        }

        using var user = new AnotherUser();
        var folder = user.Data;
        File.WriteAllText(Path.Join(folder, UniversalSavesManager.FileName), Enciphered);
        using var first = new Playground(dataFolder: folder);
        var lockFile = Path.Join(folder, "Folder.lock");
        if (whose != "another user's")
        {
            // Linux checks rights when a file is opened, so the first game, which already has the
            // lock open, is not disturbed by this change.
            File.SetUnixFileMode(lockFile, UnixFileMode.UserRead);
            if (AnotherUser.IsRoot)
            {
                File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
                // When root runs the tests, the program is started as the other user. Folder and
                // lock must belong to that user for the lock to count as its own but read-only.
                ChangeOwner(folder, AnotherUser.Id);
                ChangeOwner(lockFile, AnotherUser.Id);
            }
        }

        // In the case of another user's lock nothing was changed: the lock was made by root, and
        // the program runs as someone else.
        var (exitCode, said) = Run(user.Start("Vorn.dll", ["--data-dir", folder]));

        Assert.NotEqual(0, exitCode);
        Assert.Equal(whose == "another user's"
            ? $"VORN! cannot start: the data folder {folder} is not this user's: its lock cannot be opened for writing."
            : $"VORN! cannot start: the lock of the data folder {folder} cannot be written by this user: its Folder.lock is read-only.",
            said.Trim());
        first.Core.Saves.SaveUserProgress();
        Assert.Equal(2, SaveText.Decode(File.ReadAllText(Path.Join(folder, UniversalSavesManager.FileName)), Passphrase)
            .Worlds.FinishedWorldsAmount);
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void A_save_that_this_user_cannot_read_is_set_aside_unread_and_the_player_is_told_it_is_unreadable_not_damaged()
    {
        using var user = new AnotherUser();
        var folder = user.Data;
        var save = Path.Join(folder, UniversalSavesManager.FileName);
        File.WriteAllText(save, Enciphered);
        // The program runs as another user only under root, where rights for the owner alone shut
        // it out. Otherwise it runs as the file's owner, and only a file without any rights is
        // unreadable to it.
        File.SetUnixFileMode(save, AnotherUser.IsRoot ? UnixFileMode.UserRead | UnixFileMode.UserWrite : UnixFileMode.None);

        var (exitCode, said) = Run(user.Start("Vorn.Tools.dll",
            ["shot", "level_002", "--at", "1", "--out", Path.Join(folder, "shot.png"), "--data-dir", folder, "--verbose"]));

        // The output serves as the failure message, since it is the only account of what went
        // wrong in the other process.
        Assert.True(exitCode == 0, said);
        var notices = said.Split('\n').Where(line => line.Contains("[NOTICE]")).ToList();
        Assert.Contains(notices, line => line.EndsWith("[NOTICE] A save that this user cannot read was kept aside in the data folder. The game goes on without it."));
        Assert.DoesNotContain(notices, line => line.Contains("damaged"));
        // The file keeps its rights when it is set aside, so the test has to allow itself to read
        // it before comparing.
        File.SetUnixFileMode(save + ".damaged-1", UnixFileMode.UserRead);
        Assert.Equal(Enciphered, File.ReadAllText(save + ".damaged-1"));
        Assert.True(File.Exists(save), "the game did not save anew");
    }

    [Theory]
    [InlineData("")]
    [InlineData("relative")]
    [SupportedOSPlatform("linux")]
    public void A_data_home_that_is_empty_or_no_full_path_is_unset_and_the_saves_go_to_the_home_folder(string dataHome)
    {
        var (_, said) = RunWithoutDisplay([], start =>
        {
            start.Environment["XDG_DATA_HOME"] = dataHome;
            start.Environment["HOME"] = _folder;
            // A relative data home would be resolved against this folder, so a game that followed
            // it would leave an extra entry for the last check to find.
            start.WorkingDirectory = _folder;
        });

        // The missing display is reported only after the folder is claimed, which is why the lock
        // can be looked for although the game never opened a window.
        Assert.Equal("VORN! cannot start: there is no display to open a window on.", said.Trim());
        Assert.True(File.Exists(Path.Join(_folder, ".local", "share", "VORN", "Folder.lock")), "the game did not claim the folder in the home");
        Assert.Equal([Path.Join(_folder, ".local")], Directory.GetFileSystemEntries(_folder));
    }

    [Theory]
    [InlineData("a link to an endless device")]
    [InlineData("a pipe")]
    [InlineData("a second damaged save, when a folder has the first one's name")]
    public void A_save_that_cannot_be_read_is_set_aside_under_a_free_name_and_the_game_saves_anew(string what)
    {
        var save = Path.Join(_folder, UniversalSavesManager.FileName);
        string aside = save + ".damaged-1";
        switch (what)
        {
            case "a link to an endless device":
                // Reading this device never comes to an end, so a game that simply read its save
                // would hang here.
                File.CreateSymbolicLink(save, "/dev/zero");
                break;
            case "a pipe":
                // Opening a pipe to read waits until someone writes to it, and nobody does.
                using (var mkfifo = Process.Start("mkfifo", [save])!)
                {
                    mkfifo.WaitForExit();
                }

                break;
            default:
                // The folder takes the first free name, so the save has to go to ".damaged-2"
                // without touching it.
                Directory.CreateDirectory(aside);
                File.WriteAllText(save, "rubbish");
                aside = save + ".damaged-2";
                break;
        }

        // Noted before the game starts, and null when the save is no link. The last check compares
        // it with what was set aside, so a link must be moved as a link and not replaced by what
        // it leads to.
        var kept = File.ResolveLinkTarget(save, returnFinalTarget: false)?.FullName;
        List<string> told;
        using (var game = new Playground(dataFolder: _folder))
        {
            game.Core.Saves.SaveUserProgress();
            game.Run(2);
            // Copied while the game is still alive, so that the checks do not depend on what its
            // end does to the history.
            told = [.. NoticeLine.History];
        }

        Assert.Contains(NoticeLine.SetAsideKey, told);
        Assert.DoesNotContain(NoticeLine.NotWrittenKey, told);
        Assert.Equal(0, SaveText.Decode(File.ReadAllText(save), Passphrase).Worlds.FinishedWorldsAmount);
        Assert.True(Path.Exists(aside) || new FileInfo(aside).LinkTarget is not null, $"nothing is kept at {aside}");
        Assert.Equal(kept, File.ResolveLinkTarget(aside, returnFinalTarget: false)?.FullName);
    }

    [Theory]
    [InlineData(UniversalSavesManager.FileName, "huge")]
    [InlineData("Profile.json", "huge")]
    [InlineData("Preferences.json", "huge")]
    [InlineData("cloudSave.snapshot.json", "huge")]
    [InlineData("Preferences.json", "cut short")]
    [InlineData("cloudSave.snapshot.json", "cut short")]
    [InlineData("cloudSave.snapshot.json", "whole, with no save inside")]
    public void A_huge_or_damaged_file_is_set_aside_the_game_starts_and_the_player_is_told(string name, string damage)
    {
        var file = Path.Join(_folder, name);
        if (damage == "huge")
        {
            // Sparse: it takes no room on the disk.
            using var stream = new FileStream(file, FileMode.CreateNew);
            stream.Seek(1_200_000_000, SeekOrigin.Begin);
            stream.WriteByte((byte)'}');
        }
        else if (damage == "cut short")
        {
            // The text breaks off inside a string, so it is not valid JSON.
            File.WriteAllText(file, "{\"Bytes\": \"c2F2ZQ");
        }
        else
        {
            // Valid JSON with valid Base64, so the fault shows only when the 300 bytes inside are
            // read as a save.
            File.WriteAllText(file, $"{{\"Description\": \"x\", \"Bytes\": \"{Convert.ToBase64String([.. Enumerable.Range(0, 300).Select(at => (byte)(at * 7))])}\"}}");
        }

        long length = new FileInfo(file).Length;
        List<string> told;
        using (var game = new Playground(dataFolder: _folder))
        {
            game.Core.Saves.SaveUserProgress();
            game.Run(2);
            told = [.. NoticeLine.History];
        }

        // Comparing lengths shows that the file was kept whole without reading more than a
        // gigabyte back.
        Assert.Equal(length, new FileInfo(Path.Join(_folder, name + ".damaged-1")).Length);
        Assert.Contains(NoticeLine.SetAsideKey, told);
    }

    [Fact]
    public void The_boot_screen_tells_of_a_damaged_save_in_the_players_language()
    {
        File.WriteAllText(Path.Join(_folder, UniversalSavesManager.FileName), "rubbish");
        using var game = new HeadlessGame(dataFolder: _folder, adjust: options =>
            options with { Machine = options.Machine with { Locale = CultureInfo.GetCultureInfo("ja-JP") } }).Begin();

        // Waits for full opacity, so the notice is not just present but readable while the boot
        // scene is still up.
        game.Until(() => Stage.Find<NoticeLine>() is { } notice && notice.Require<CanvasGroup>().Alpha == 1);

        Assert.Equal(GameStart.BootScene, Stage.ActiveScene.Name);
        Assert.Equal(LanguageCode.JA, Language.CurrentLanguage());
        Assert.Equal(Language.Get(NoticeLine.SetAsideKey), Stage.Find<NoticeLine>()!.Owner.Child("Line")!.Require<Text>().Value);
        // The check above takes both sides from the same table and would pass with an English text
        // too; this one proves that the text is Japanese.
        Assert.StartsWith("壊れた", Language.Get(NoticeLine.SetAsideKey));
    }

    [Fact]
    public void A_link_planted_at_the_draft_is_replaced_and_the_save_stays_in_the_folder()
    {
        var outside = Directory.CreateTempSubdirectory("vorn-outside").FullName;
        try
        {
            var target = Path.Join(outside, "victim.txt");
            File.WriteAllText(target, "mine");
            // The save is first drafted under this name, so writing through the link would
            // overwrite the file outside.
            File.CreateSymbolicLink(Path.Join(_folder, UniversalSavesManager.FileName + ".new"), target);

            using (var game = new Playground(dataFolder: _folder))
            {
                game.Core.Saves.SaveUserProgress();
            }

            Assert.Equal("mine", File.ReadAllText(target));
            var save = new FileInfo(Path.Join(_folder, UniversalSavesManager.FileName));
            // Had the planted link itself been moved into the save's place, the save would be a
            // link here.
            Assert.Null(save.LinkTarget);
            Assert.Equal(0, SaveText.Decode(File.ReadAllText(save.FullName), Passphrase).Worlds.FinishedWorldsAmount);
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Theory]
    [InlineData("a file that is not there")]
    [InlineData("a file of another folder")]
    [InlineData("another folder")]
    public void A_link_planted_at_the_lock_is_set_aside_unfollowed_and_the_game_claims_a_lock_of_its_own(string target)
    {
        var outside = Directory.CreateTempSubdirectory("vorn-outside").FullName;
        try
        {
            var victim = Path.Join(outside, "victim.txt");
            if (target == "a file of another folder")
            {
                File.WriteAllText(victim, "mine");
            }
            else if (target == "another folder")
            {
                // The link now leads to the outside folder itself, while in the first case it
                // leads to a file that nobody has made.
                victim = outside;
            }

            var link = Path.Join(_folder, "Folder.lock");
            File.CreateSymbolicLink(link, victim);
            using (var game = new Playground(dataFolder: _folder))
            {
                game.Run(2);
                Assert.Contains(NoticeLine.InTheWayKey, NoticeLine.History);
                using var second = new DataFolder(_folder);
                // A second claim fails only if the game holds a real lock in its own folder in
                // place of the link.
                Assert.Equal(FolderClaim.HeldElsewhere, second.TryClaim());
            }

            // In the case of the missing file the outside folder must stay empty: opening the lock
            // through the link would have created victim.txt there.
            Assert.Equal(target == "a file of another folder" ? ["victim.txt"] : [], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
            Assert.True(Directory.Exists(outside), "the folder that the link led to is gone");
            Assert.Equal(victim, new FileInfo(link + ".damaged-1").LinkTarget);
            Assert.Null(new FileInfo(link).LinkTarget);
            if (target == "a file of another folder")
            {
                Assert.Equal("mine", File.ReadAllText(victim));
            }
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void A_folder_taken_away_in_play_is_claimed_again_as_it_is_made_again_and_a_game_that_cannot_claim_it_keeps_nothing_there()
    {
        var save = Path.Join(_folder, UniversalSavesManager.FileName);
        using var game = new Playground(dataFolder: _folder);
        // This removes the lock file together with the folder, so the game must make and claim
        // both anew before it saves.
        Directory.Delete(_folder, recursive: true);
        game.Core.Saves.SaveUserProgress();
        game.Run(2);
        Assert.True(File.Exists(save), "the folder was not made again for the save");
        Assert.Empty(NoticeLine.History);
        using (var second = new DataFolder(_folder))
        {
            // Shows that the remade folder is locked again, and not just written to. The block
            // ends this second claimant before the folder is deleted once more.
            Assert.Equal(FolderClaim.HeldElsewhere, second.TryClaim());
        }

        // Taken away once more, and this time a second game makes it and claims it before the first saves.
        Directory.Delete(_folder, recursive: true);
        using var other = new DataFolder(_folder);
        Assert.Equal(FolderClaim.Made, other.TryClaim());
        game.Core.Saves.SaveUserProgress();
        game.Run(2);

        // The lock belongs to the other claimant, and no save lies beside it, so the first game
        // wrote nothing into a folder it does not hold.
        Assert.Equal(["Folder.lock"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
        Assert.Equal(NoticeLine.NotKeptKey, NoticeLine.History[^1]);
        Assert.DoesNotContain(NoticeLine.NotWrittenKey, NoticeLine.History);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_option_changed_by_a_hot_key_or_in_the_menu_is_saved_within_a_second_without_a_quit(bool inTheMenu)
    {
        using var game = new Playground(dataFolder: _folder);
        var music = game.Core.Settings.GetOption(SettingsType.MUSIC);
        int before = music.selectedValue;
        if (inTheMenu)
        {
            game.Core.GC.TooglePause();
            // Gives the pause menu time to open, so the option changes while the game is paused.
            game.Run(30);
            Assert.True(game.Core.GC.IsPaused);
            music.selectedValue = before - 2;
        }
        else
        {
            foreach (var _ in Enumerable.Range(0, 3))
            {
                // A press needs one frame with the key down and one with it up, or the next press
                // would not be seen as new. The three presses lower the value by 2, the same as
                // the change in the menu.
                game.Input.SetKey(Key.Digit3, true);
                game.Run(1);
                game.Input.SetKey(Key.Digit3, false);
                game.Run(1);
            }
        }

        game.Run(60);

        // Read while the game still runs, as a kill or a crash would leave the file; its end would save.
        var stored = SaveText.Decode(File.ReadAllText(Path.Join(_folder, UniversalSavesManager.FileName)), Passphrase);
        Assert.Equal(before - 2, stored.GameSettings.MusicVolume);
    }

    private static (int ExitCode, string Said) Run(ProcessStartInfo start)
    {
        // A null removes the variable for the started program. Both are removed, since either
        // could lead it to a display.
        start.Environment["DISPLAY"] = null;
        start.Environment["WAYLAND_DISPLAY"] = null;
        using var game = Process.Start(start)!;
        // Read before waiting, since a program with much to say would stall on a full pipe that
        // nobody empties.
        string said = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game went on");
        return (game.ExitCode, said);
    }

    private static void ChangeOwner(string path, int user)
    {
        // Sets the group to the same number as the user. Only root may give files away, so callers
        // check for root first.
        using var chown = Process.Start("chown", [$"{user}:{user}", path])!;
        chown.WaitForExit();
        Assert.Equal(0, chown.ExitCode);
    }

    /// <summary>The window game, which claims its folder and then ends for want of a display.</summary>
    private static (int ExitCode, string Said) RunWithoutDisplay(string[] arguments, Action<ProcessStartInfo> adjust)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Join(AppContext.BaseDirectory, "Vorn.dll"), .. arguments])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["HOME"] = Path.GetTempPath() },
        };
        // Applied after the defaults, so a caller can replace the home folder set above.
        adjust(start);
        using var game = Process.Start(start)!;
        string said = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game went on");
        return (game.ExitCode, said);
    }
}
