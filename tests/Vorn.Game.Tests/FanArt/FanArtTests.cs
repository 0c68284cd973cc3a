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
        var rows = FanArtCsvData.Read("Author,ImageUrl,Note\r\n007,a\n\r\"Tom, \"\"T\\C\"\"\",b,x\rShort\nEmpty,\n,c\n");
        Assert.Equal([new("007", "a"), new("Tom, \"T\\C\"", "b")], rows);
        Assert.Empty(FanArtCsvData.Read(""));
    }

    [Fact]
    public void EachBadAddressCostsItsOwnPictureOnly()
    {
        _server.Pages["stalled"] = null;
        _server.Pages["huge"] = [.. Picture(8), .. new byte[200_000]];
        _server.Pages["wide"] = Picture(100);
        _server.Pages["text"] = "no picture"u8.ToArray();
        File.WriteAllBytes(_pc.Data.PathOf("local.png"), Picture(8));
        string[] pages = ["missing", "stalled", "huge", "wide", "text", "good"];
        var game = _pc.Bare();
        var loader = new DefaultFanArtLoader { maxImageBytes = 100_000, maxImageSide = 64, timeLimit = 5 };
        var file = new Uri(_pc.Data.PathOf("local.png"));
        loader.url = Sheet([$"file,{file}", .. pages.Select(page => $"{page},{_server.AddressOf(page)}")]);
        var failures = 0;
        game.Runtime.Logged += (_, line) => failures += line.StartsWith("[WWW]") ? 1 : 0;

        loader.StartLoad();
        Assert.True(game.Await(() => failures + loader.GetAllFanArt().Count == 7));
        Assert.Equal("good", Assert.Single(loader.GetAllFanArt()).AuthorName);
    }

    [Fact]
    public void LoadsWalkThroughTheSheetInWholeBatches()
    {
        var game = _pc.Bare();
        var loader = new DefaultFanArtLoader { maxLoadDataCount = 2 };
        loader.url = Sheet("abcde".Select(name => $"{name},{_server.AddressOf("good")}"));
        foreach (var batch in new[] { "ab", "cd", "ab" })
        {
            loader.StartLoad();
            Assert.True(game.Await(() => loader.GetAllFanArt().Count == 2));
            Assert.Equal(batch, string.Concat(loader.GetAllFanArt().Select(art => art.AuthorName).Order()));
        }
    }

    [Fact]
    public void TheScoreScreenShowsTheLevelsPictureAndEnlargesItWhilePressed()
    {
        var game = _pc.Play();
        var loader = (DefaultFanArtLoader)Core.Instance.FanArt;
        Assert.False(loader.IsAvailable);
        loader.url = Sheet(Enumerable.Repeat($"Tom,{_server.AddressOf("good")}", 9));
        loader.StartLoad();
        Assert.True(game.Await(() => loader.GetAllFanArt().Count == 9));

        Core.Instance.GC.FinishLevel();
        game.Until(() => Stage.Find<FanArtView>() != null);
        game.Seconds(1);
        var preview = Stage.Find<FanArtView>()!;
        Assert.IsType<BitmapSprite>(preview.Owner.Child("Picture")!.Require<Image>().Sprite);
        Assert.Equal("Tom", preview.Owner.Child("Author")!.Require<Text>().Value);

        game.Input.PointAt(preview.Require<RectTransform>().ScreenCenter);
        foreach (var pressed in new[] { true, false })
        {
            game.Input.SetButton(pressed);
            game.Frames(20);
            Assert.Equal(pressed, Stage.Find<FanArtFullView>()!.IsShowed);
        }
    }

    private static byte[] Picture(int side)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(SKColors.Orange);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private string Sheet(IEnumerable<string> rows)
    {
        _server.Pages["sheet"] = Encoding.UTF8.GetBytes(string.Join('\n', ["Author,ImageUrl", .. rows]));
        return _server.AddressOf("sheet");
    }
}
