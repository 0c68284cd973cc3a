/*
 * Checks AssetBundlesLoader against real zip archives that Pack writes into an Installation's data
 * folder, and DatabaseAssetsLoader as a source that holds nothing. The bundle test follows one
 * loader through its life: required bundles, background bundles, lookups, then unloading. Its
 * steps build on each other, so their order matters.
 */
using System.IO.Compression;
using Vorn.Services.Bundles;

namespace Vorn.Game.Tests.Services;

public sealed class AssetBundlesTests : IDisposable
{
    private readonly Installation _pc = new();

    public void Dispose() => _pc.Dispose();

    [Fact]
    public void RequiredBundlesAreThereAtOnceAndTheOthersLater()
    {
        Pack("AssetBundles", "AssetBundleManifest.txt", "first\r\nsecond\r\n");
        Pack("first", "Notes/Hello.txt", "hello");
        Pack("second", "Notes/Bye.txt", "bye");
        var game = _pc.Bare();
        var settings = new AssetBundlesSettings
        {
            PreloadRequiredBundles = ["first", "unlisted"],
            PreloadBackgroundBundles = ["second"],
        };
        var complete = 0;
        var bundles = new AssetBundlesLoader(_pc.Data.Path, settings, () => complete++);
        // The constructor has already loaded "first", while "second" waits for later frames.
        // "HELLO" finds Notes/Hello.txt, so case, folder and extension may be left out here.
        Assert.Equal(("hello", null, 0), (bundles.Load<string>("HELLO"), bundles.Load<string>("Bye"), complete));

        Assert.True(game.Await(() => complete == 1));
        Assert.Equal(["hello", "bye"], bundles.LoadAll<string>("NOTES/"));
        Assert.Empty(bundles.LoadAll<Sprite>());
        // "unlisted" is required by the settings but missing from the manifest; it is left out and
        // loading still completes.
        Assert.Equal(["first", "second"], bundles.GetLoadedBundles().Select(bundle => bundle.Name).Order());
        List<string[]?> each = [];
        // The callback comes once per bundle, in no promised order, hence the sorting.
        bundles.LoadAsyncAll<string>(each.Add);
        Assert.True(game.Await(() => each.Count == 2));
        Assert.Equal(["bye", "hello"], each.SelectMany(texts => texts!).Order());

        List<string?> answers = [];
        bundles.LoadAsync<string>("hello", answers.Add);
        bundles.LoadAsync<string>("Notes/Bye.txt", answers.Add);
        bundles.LoadAsync<string>("notes/bye.txt", answers.Add);
        // The bundle is unloaded while requests are open. One still delivers its text, though Load
        // finds nothing afterwards.
        bundles.UnloadBundle("second");
        Assert.True(game.Await(() => answers.Count > 0));
        Assert.Equal(["bye"], answers);
        Assert.Null(bundles.Load<string>("bye"));

        List<string> log = [];
        game.Runtime.Logged += (_, line) => log.Add(line);
        // The second unload of the same bundle only logs a line; unloading "first", which is
        // loaded, logs nothing.
        bundles.UnloadBundle("second");
        bundles.UnloadBundle("first");
        Assert.Equal(["Bundle: second is not loaded"], log);
        Assert.Empty(bundles.GetLoadedBundles());
    }

    [Fact]
    public void TheDatabaseLoaderHasNothingAndSaysSoAtOnce()
    {
        var loader = new DatabaseAssetsLoader();
        List<object?> answers = [];
        loader.LoadAsync<string>("hello", answers.Add);
        loader.LoadAsyncAll<string>(answers.Add);

        // No frame is run before this, so both callbacks must have been called directly with null.
        Assert.Equal([null, null], answers);
        Assert.Equal((null, 0, 0), (loader.Load<string>("hello"), loader.LoadAll<string>().Length, loader.LoadAll<string>("h").Length));
    }

    private void Pack(string bundle, string path, string text)
    {
        // The writer is disposed before the archive, as usings end in reverse order; the entry
        // must be finished before the archive closes.
        using var archive = ZipFile.Open(_pc.Data.PathOf(bundle), ZipArchiveMode.Create);
        using var writer = new StreamWriter(archive.CreateEntry(path).Open());
        writer.Write(text);
    }
}
