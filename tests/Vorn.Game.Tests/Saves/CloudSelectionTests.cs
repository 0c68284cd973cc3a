/*
 * Checks AndroidCloudSaves against the test's game services: saving, loading, clearing and
 * choosing a saved game in the selection screen. Answers come through callbacks only while frames
 * run, so a call has to be followed by Frames before its result can be checked or the next request
 * accepted. The tests collect the answers in lists and counters, where a dropped request shows as
 * a missing entry.
 */
using System.Text;
using Vorn.Game.Tests.Services;
using Vorn.Saves.Cloud;
using static Vorn.Game.Tests.Saves.SaveFixtures;

namespace Vorn.Game.Tests.Saves;

public sealed class CloudSelectionTests
{
    [Fact]
    public void TheChosenSavedGameIsReadOrWrittenAndWithoutOneALoadGetsNothing()
    {
        using var pc = new Installation();
        var game = pc.Bare();
        List<string> log = [];
        game.Runtime.Logged += (_, line) => log.Add(line);
        GameServices.Client.SignIn(_ => { });
        var cloud = new AndroidCloudSaves();
        List<string> loads = [];
        var writes = 0;

        // The cloud keeps only what the saves manager can read, so both games are real saves.
        var first = SaveText.Encode(new SaveDataContainer(), Passphrase);
        var second = Enciphered.Trim();

        cloud.Save(first, _ => writes++);
        game.Frames();
        cloud.Load(loads.Add);
        game.Frames();
        cloud.Save(first, _ => writes++);
        game.Frames();
        Assert.Equal(2, writes);
        // Written straight through the client, so the stored game changes without the cloud object
        // knowing and without adding to the count of writes.
        GameServices.Client.WriteSnapshot("cloudSave", Encoding.ASCII.GetBytes(second), "");
        game.Frames();
        cloud.ShowSelectUI(saving: false);
        game.Frames(3);
        Assert.Equal([first, second], loads);

        // Choosing a game to save into writes the text last given to Save, which is the first one,
        // and not the second one just loaded. The load that follows proves it.
        cloud.ShowSelectUI(saving: true);
        game.Frames(3);
        cloud.ShowSelectUI(saving: false);
        game.Frames(3);
        Assert.Equal((3, first), (writes, loads[^1]));

        // With the snapshot gone the selection fails, and the load is answered with an empty text
        // instead of staying silent.
        GameServices.Client.DeleteSnapshot("cloudSave");
        game.Frames();
        cloud.ShowSelectUI(saving: false);
        game.Frames(3);
        Assert.Equal("", loads[^1]);
        Assert.Equal(
            ["Success", "Success", "Success", "Failure"],
            log.Where(line => line.StartsWith("OnSavedGameSelected status:")).Select(line => line.Split(':')[1]));
    }

    [Fact]
    public void ASaveOrLoadAskedForWhileAnotherIsUnderWayIsDroppedWithoutAnAnswer()
    {
        using var pc = new Installation();
        var game = pc.Bare();
        GameServices.Client.SignIn(_ => { });
        var cloud = new AndroidCloudSaves();
        var (first, second) = (SaveText.Encode(new SaveDataContainer(), Passphrase), Enciphered.Trim());
        List<string> told = [];

        cloud.Save(first, _ => told.Add("first written"));
        // The first save is still waiting for its frames, so this save and the load after it are
        // dropped and their callbacks are not called.
        cloud.Save(second, _ => told.Add("second written"));
        cloud.Load(_ => told.Add("read while writing"));
        game.Frames();
        // Reading the first text back shows that the second save was dropped entirely, and not
        // merely left unanswered.
        cloud.Load(text => told.Add(text == first ? "first read" : "other read"));
        cloud.Save(second, _ => told.Add("written while reading"));
        game.Frames();
        cloud.Clear(_ => told.Add("cleared"));
        cloud.Clear(_ => told.Add("cleared twice"));
        game.Frames();

        Assert.Equal(["first written", "first read", "cleared"], told);
    }
}
