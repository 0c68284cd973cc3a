/*
 * Checks how fan art travels from a sheet of authors and addresses to the score screen. The sheet
 * readers and the drawing of rows are tested on plain text and lists, and the loader against a
 * loopback server whose pages a test fills in. Online prepares a loader and needs a running game,
 * so Bare, Play or a HeadlessGame comes first. Sheet then publishes the rows and returns the
 * address to load from. StartLoad only sets the work going, so tests wait with Await or let frames
 * pass before they look.
 */
using System.Text;
using SkiaSharp;
using Vorn.FanArt;
using Vorn.Flow;
using Vorn.Game.Tests.Services;

namespace Vorn.Game.Tests.FanArt;

public sealed class FanArtTests : IDisposable
{
    private readonly Installation _pc = new();
    private readonly LoopbackServer _server = new();

    public FanArtTests() => _server.Pages["good"] = Picture(8);

    public void Dispose()
    {
        _pc.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void NamesAreKeptAsWrittenAndRowsWithoutBothCellsAreDropped()
    {
        // Rows end here in \r\n, \n\r, \r and \n in turn. "Short" has no second cell, "Empty" has
        // an empty address and the last row has no author, so three rows are dropped. A doubled
        // quote stands for one, and 007 keeps its zeros.
        var rows = FanArtCsvData.Read("Author,ImageUrl,Note\r\n007,a\n\r\"Tom, \"\"T\\C\"\"\",b,x\rShort\nEmpty,\n,c\n");
        Assert.Equal([new("007", "a"), new("Tom, \"T\\C\"", "b")], rows);
        Assert.Empty(FanArtCsvData.Read(""));
        Assert.Empty(FanArtCsvData.Read("Author,ImageUrl"));
    }

    [Fact]
    public void TheSheetReaderTakesQuotesAndBackslashesOffCellsAndReadsNumbers()
    {
        // Header cells keep their quotes, so "\"Name\"" and "Name" are two different keys. The row
        // that starts with an empty cell is dropped, a cell beyond the header is ignored, and a
        // short row gets only the keys it has cells for.
        var rows = Vorn.FanArt.CSV.CSVReader.Read("\"Name\",Id,Size,Name\n\"a,\\b\",007,1.5,\"x\"\r\n,skipped\r\n\"\"\"q\"\"\",-3,1e3,y,extra\n\rlast");

        Assert.Equal(3, rows.Count);
        Assert.Equal(new Dictionary<string, object> { ["\"Name\""] = "a,b", ["Id"] = 7, ["Size"] = 1.5f, ["Name"] = "x" }, rows[0]);
        Assert.Equal(new Dictionary<string, object> { ["\"Name\""] = "q", ["Id"] = -3, ["Size"] = 1000f, ["Name"] = "y" }, rows[1]);
        Assert.Equal(new Dictionary<string, object> { ["\"Name\""] = "last" }, rows[2]);
        Assert.Empty(Vorn.FanArt.CSV.CSVReader.Read("Id"));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(4, 0)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void RandomRowsAreDrawnFromTheSheetOnlyWhenItHoldsEnough(int amount, int drawn)
    {
        _pc.Bare();
        List<FanArtCsvData> rows = [new("a", "1"), new("b", "2"), new("c", "3")];
        var picked = DefaultFanArtLoader.GetRandomCsvData(rows, amount);
        Assert.Equal(drawn, picked.Count);
        Assert.All(picked, row => Assert.Contains(row, rows));
        Assert.Empty(DefaultFanArtLoader.GetRandomCsvData([], 1));
    }

    [Theory]
    [InlineData(null, true, false)]
    [InlineData("", true, false)]
    [InlineData("Tom", false, false)]
    [InlineData("Tom", true, true)]
    public void ArtIsThereOnlyWithBothItsAuthorAndItsPicture(string? author, bool picture, bool valid)
    {
        _pc.Bare();
        Assert.Equal(valid, new FanArtData(author, picture ? BitmapSprite.Decode(Picture(4), 8) : null, default).IsValid);
        // A default value has neither author nor picture and must count as no art.
        Assert.False(default(FanArtData).IsValid);
    }

    [Fact]
    public void TheLevelTablesDownloadSaysWhyItFailed()
    {
        var game = _pc.Play();
        List<string> log = [];
        game.Runtime.Logged += (_, line) => log.Add(line);
        Core.Instance.url = _server.AddressOf("missing");

        Core.Instance.StartRoutine(Core.Instance.DownloadLevelTable());

        Assert.True(game.Await(() => log.Exists(line => line.StartsWith("Unable to fetch CSV data from Google: "))));
        Assert.Contains("404", log.Find(line => line.StartsWith("Unable to fetch CSV data from Google")));
    }

    [Fact]
    public void EachBadAddressCostsItsOwnPictureOnly()
    {
        _server.Pages["stalled"] = null;
        // Starts with a good picture, so only its length of more than 200,000 bytes, over the
        // limit of 100,000, can get it refused.
        _server.Pages["huge"] = [.. Picture(8), .. new byte[200_000]];
        _server.Pages["wide"] = Picture(100);
        _server.Pages["text"] = "no picture"u8.ToArray();
        File.WriteAllBytes(_pc.Data.PathOf("local.png"), Picture(8));
        // Sends a web address on to a file on the disk. The sheet also names that file directly,
        // and neither way may bring the picture in.
        _server.Moved["moved"] = new Uri(_pc.Data.PathOf("local.png")).ToString();
        string[] pages = ["missing", "stalled", "huge", "wide", "text", "moved", "good"];
        var game = _pc.Bare();
        var loader = Online(new DefaultFanArtLoader { maxImageBytes = 100_000, maxImageSide = 64, timeLimit = 5 });
        var file = new Uri(_pc.Data.PathOf("local.png"));
        loader.url = Sheet([$"file,{file}", .. pages.Select(page => $"{page},{_server.AddressOf(page)}")]);
        var failures = 0;
        game.Runtime.Logged += (_, line) => failures += line.StartsWith("[WWW] LoadImage") ? 1 : 0;

        loader.StartLoad();
        // The sheet has eight rows: the file and seven pages. The wait ends when each is accounted
        // for, seven by a logged failure and one by its picture.
        Assert.True(game.Await(() => failures + loader.GetAllFanArt().Count == 8));
        Assert.Equal("good", Assert.Single(loader.GetAllFanArt()).AuthorName);
    }

    [Fact]
    public void WithoutTheWebALoadAsksForNothingAndTheEarlierPicturesStay()
    {
        // Wraps the real web, so the first load succeeds and only reachability changes afterwards.
        var web = new Switched(new Machine(_pc.Data).Web);
        var machine = new Machine(_pc.Data) { Web = web };
        using var game = new Vorn.Tools.HeadlessGame(dataFolder: _pc.Data.Path, adjust: options => options with { Machine = machine });
        var loader = Online(new DefaultFanArtLoader { url = Sheet(["a," + _server.AddressOf("good")]) });
        loader.StartLoad();
        Assert.True(game.Await(() => loader.IsFanArtLoaded));
        var earlier = loader.GetAllFanArt();

        List<string> log = [];
        game.Runtime.Logged += (_, line) => log.Add(line);
        web.IsReachable = false;
        loader.StartLoad();
        game.Frames(10);

        // The very same list must still be there, so the load stopped before it replaced anything.
        Assert.Same(earlier, loader.GetAllFanArt());
        Assert.Equal(["[FAN ART] Start Load art in mode:Online", "[WWW] Application.internetReachability NotReachable"], log);
    }

    [Theory]
    [InlineData("abcde", "ab cd ab")]
    [InlineData("abcdef", "ab cd ef ab")]
    public void LoadsWalkThroughTheSheetInWholeBatches(string authors, string batches)
    {
        var game = _pc.Bare();
        var loader = Online(new DefaultFanArtLoader { maxLoadDataCount = 2 });
        loader.url = Sheet(authors.Select(name => $"{name},{_server.AddressOf("good")}"));
        // With five rows and batches of two, the row left over after "ab" and "cd" is too few for
        // a batch, so the walk starts again at "ab" and e is not loaded. With six rows "ef" comes
        // before the return.
        foreach (var batch in batches.Split(' '))
        {
            loader.StartLoad();
            Assert.True(game.Await(() => loader.GetAllFanArt().Count == 2));
            // Sorted, so the order in which the pictures arrive does not matter.
            Assert.Equal(batch, string.Concat(loader.GetAllFanArt().Select(art => art.AuthorName).Order()));
        }
    }

    [Fact]
    public void OfflineOrStoppedALoadFetchesNothingAndAnEarlierOneStays()
    {
        var game = _pc.Bare();
        var loader = Online(new DefaultFanArtLoader());
        Assert.Equal((false, false), (loader.IsFanArtLoaded, loader.GetRandomFanArt().IsValid));
        loader.url = Sheet(["a," + _server.AddressOf("good")]);
        loader.StartLoad();
        Assert.True(game.Await(() => loader.IsFanArtLoaded));
        Assert.Equal("a", loader.GetRandomFanArt().AuthorName);

        // Keeps the first sheet under another address, because the next call of Sheet replaces the
        // page it came from. If the stopped load went on, it would ask for this page and bring
        // back "a".
        _server.Pages["stopped"] = _server.Pages["sheet"];
        loader.url = _server.AddressOf("stopped");
        loader.StartLoad();
        loader.StopLoad();
        loader.url = Sheet(["b," + _server.AddressOf("good"), "c," + _server.AddressOf("good")]);
        loader.StartLoad();
        Assert.True(game.Await(() => loader.GetAllFanArt().Count == 2));
        // Ten more frames give a load that had not really stopped the time to show itself.
        game.Frames(10);
        Assert.Equal(["b", "c"], loader.GetAllFanArt().Select(art => art.AuthorName).Order());
        Assert.DoesNotContain("stopped", _server.Asked);

        List<string> log = [];
        game.Runtime.Logged += (_, line) => log.Add(line);
        // The count of requests so far is the mark against which the offline load is measured.
        var asked = _server.Asked.Count;
        loader.loadingMode = ArtLoadingMode.Offline;
        loader.StartLoad();
        game.Frames(10);
        Assert.Equal((2, asked), (loader.GetAllFanArt().Count, _server.Asked.Count));
        Assert.Equal(["[FAN ART] Start Load art in mode:Offline"], log);
        Assert.Equal(ArtLoadingMode.Offline, loader.LoadingMode);
    }

    [Theory]
    [InlineData("Tom", false)]
    [InlineData("M", true)]
    [InlineData("Tom M", true)]
    public void TheScoreScreenShowsTheLevelsPictureWithItsAuthorInTheBoxAndEnlargesItWhilePressed(string name, bool huge)
    {
        if (huge)
            name = name[..^1] + new string('M', 300_000);
        var game = _pc.Play();
        var loader = (DefaultFanArtLoader)Core.Instance.FanArt;
        Assert.False(loader.IsAvailable);
        // Twelve rows with the long name come to about 3.6 million bytes, which fits below this
        // limit of 4,194,304.
        loader.maxSheetBytes = 4 << 20;
        loader.url = Sheet(Enumerable.Repeat($"{name},{_server.AddressOf("good")}", 12));
        loader.StartLoad();
        // The sheet has twelve rows, but one load brings in ten pictures.
        Assert.True(game.Await(() => loader.GetAllFanArt().Count == 10));

        Core.Instance.GC.FinishLevel();
        game.Until(() => Stage.Find<FanArtView>() != null);
        game.Seconds(1);
        Assert.Equal(10, loader.GetAllFanArt().Count);
        var preview = Stage.Find<FanArtView>()!;
        Assert.IsType<BitmapSprite>(preview.Owner.Child("Picture")!.Require<Image>().Sprite);
        var author = preview.Owner.Child("Author")!.Require<Text>();
        Assert.False(author.Overflows);
        if (huge)
            Assert.True(author.Value.EndsWith("...") && name.StartsWith(author.Value[..^3]) && author.Value.Length > 10);
        else
            Assert.Equal(name, author.Value);

        game.Input.PointAt(preview.Require<RectTransform>().ScreenCenter);
        foreach (var pressed in new[] { true, false })
        {
            game.Input.SetButton(pressed);
            game.Frames(20);
            Assert.Equal(pressed, Stage.Find<FanArtFullView>()!.IsShowed);
        }

        // The hub's slot has no picture: the preview says so, and names nobody.
        var picture = preview.Owner.Child("Picture")!.Require<Image>();
        Core.Instance.LM.RestartGame();
        preview.ApplyLevelFanArt();
        Assert.Equal((false, ""), (picture.Sprite is BitmapSprite, author.Value));

        // Each of the ten pictures belongs to the slot of its place in the list, and slots past them have none.
        foreach (var (slot, shown) in new[] { (0, true), (9, true), (10, false) })
        {
            Core.Instance.LM.CurrentLevelID = slot;
            preview.ApplyLevelFanArt();
            // The slot stands on both sides so that a failure tells which one it was.
            Assert.Equal((slot, shown), (slot, picture.Sprite is BitmapSprite));
        }

        // The current slot is still 10, which has no picture of its own, so what is shown now
        // comes from the random choice.
        preview.ApplyRandomFanArt();
        Assert.Equal((true, true), (picture.Sprite is BitmapSprite, author.Value.Length > 0));
    }

    /// <summary>
    /// Makes a loader ready to fetch: the mode is set, and it is initialized with a component on a
    /// fresh scene object, which takes a running game.
    /// </summary>
    private static DefaultFanArtLoader Online(DefaultFanArtLoader loader)
    {
        loader.loadingMode = ArtLoadingMode.Online;
        loader.Initialize(new SceneObject("Loads").Add<Executor>());
        return loader;
    }

    /// <summary>
    /// Encodes a plain square as PNG. Tests choose the side to stay within a loader's limits or to
    /// exceed them.
    /// </summary>
    private static byte[] Picture(int side)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(SKColors.Orange);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// Writes to the same page each time, so a later call changes what an earlier returned address
    /// serves. The header row is added here, and callers pass only data rows.
    /// </summary>
    private string Sheet(IEnumerable<string> rows)
    {
        _server.Pages["sheet"] = Encoding.UTF8.GetBytes(string.Join('\n', ["Author,ImageUrl", .. rows]));
        return _server.AddressOf("sheet");
    }

    private sealed class Executor : Component;

    private sealed class Switched(IWeb web) : IWeb
    {
        public bool IsReachable { get; set; } = true;

        /// <summary>
        /// Still passes requests on while unreachable, so it is up to the loader to ask IsReachable
        /// before it fetches.
        /// </summary>
        public Task<byte[]> Get(string address, int maxBytes, TimeSpan timeLimit) => web.Get(address, maxBytes, timeLimit);
    }
}
