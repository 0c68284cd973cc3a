using SkiaSharp;

namespace Vorn.Engine.Tests.Rendering;

public class MemoryTests
{
    private const string Scene = "{/Eye: {Camera: {}}, /Box: {sprite: Box}}";
    private const string Box = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><path d='M0 0H10V10H0Z' fill='#f00'/></svg>";
    private const string Both = "{/Eye: {Camera: {}}, /Box: {sprite: Box}, /Passing: {sprite: Passing, at: [2, 0]}}";

    [Fact]
    public void FreedPagesGoBackOnceAsEachSceneIsReadyAndNotEveryFrame()
    {
        var memory = new CountingMemory();
        using var window = new Window(memory);

        int Settle(string scene)
        {
            window.Show(scene);
            window.Run(60);
            int settled = memory.Returns;
            window.Run(240);
            Assert.Equal(settled, memory.Returns);
            return settled;
        }

        int first = Settle("A");
        int second = Settle("B");

        // One as the scene replaces the last, and one once its first frames are past.
        Assert.Equal(2, second - first);
    }

    /// <summary>Only the size in view is held for long: the one that a zoom replaced goes a second or two after.</summary>
    [Fact]
    public void AZoomKeepsOneSizeOfAPictureOnceItHasLasted()
    {
        using var window = new Window(new CountingMemory());
        window.Show("A");
        var sprite = (VectorSprite)Stage.Find<SpriteRenderer>()!.Sprite!;
        float[] Held() => [.. sprite.Sizes.Select(size => size.Density).Order()];
        window.Run(60);
        float usual = Assert.Single(Held());
        foreach (float size in new[] { 10f, 16f })
        {
            Stage.Find<Camera>()!.OrthographicSize = size;
            window.Run(1);
            Assert.Equal(2, Held().Length);

            // However slow the picture threads are, the size out of view goes soon after the other's is first drawn.
            window.Run(3000, until: () => sprite.Sizes.Count(made => made.IsReady && made.DrawnAt == Time.Frame) == 1
                && sprite.Sizes.Count(made => made.IsReady) == 2);
            window.Run(100);
            Assert.Equal(size == 16, Assert.Single(Held()) == usual);
        }
    }

    /// <summary>A fleeting picture goes ten seconds after it was last drawn; any other waits for the scenes to change.</summary>
    [Fact]
    public void OnlyAFleetingPictureGoesWhileItsSceneLasts()
    {
        using var window = new Window(new CountingMemory());
        window.Show("C");
        var sprites = Stage.FindAll<SpriteRenderer>().ToDictionary(renderer => renderer.Owner.Name, renderer => (VectorSprite)renderer.Sprite!);
        window.Run(800);
        Assert.All(sprites.Values, sprite => Assert.Single(sprite.Sizes));

        Stage.FindAll<SpriteRenderer>().ForEach(renderer => renderer.Owner.SetActive(false));
        window.Run(540);
        Assert.All(sprites.Values, sprite => Assert.Single(sprite.Sizes));
        window.Run(180);
        Assert.Single(sprites["Box"].Sizes);
        Assert.Empty(sprites["Passing"].Sizes);
    }

    /// <summary>What a picture keeps to be made at other sizes goes with its last size, and it is made again from its file.</summary>
    [Fact]
    public void APictureWhoseSizesAllWentIsMadeAgainTheSame()
    {
        using var window = new Window(new CountingMemory());
        window.Show("C");
        var passing = Stage.FindAll<SpriteRenderer>().Single(renderer => renderer.Owner.Name == "Passing");
        var sprite = (VectorSprite)passing.Sprite!;
        window.Run(60);
        int red = window.RedPixels();
        Assert.True(red > 0);

        passing.Owner.SetActive(false);
        window.Run(720);
        Assert.Empty(sprite.Sizes);

        passing.Owner.SetActive(true);
        window.Run(3000, until: () => sprite.Sizes.Any(size => size.IsReady && size.DrawnAt == Time.Frame));
        Assert.Equal(red, window.RedPixels());
    }

    /// <summary>A live run drawn into pixels of its own, as a window would draw it.</summary>
    private sealed class Window(IMemory memory) : IDisposable
    {
        private readonly TestRun _run = new(strict: true, options => options with
        {
            Graphics = Graphics.Live,
            Machine = options.Machine with { Memory = memory },
        }, ("A.scene.yaml", Scene), ("B.scene.yaml", Scene), ("C.scene.yaml", Both), ("Box.svg", Box),
            ("Passing.svg", Box.Replace("<svg ", "<svg data-fleeting='' ")));

        private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(256, 144));

        public void Show(string scene)
        {
            Stage.Load(scene);
            for (int frame = 0; frame < 1000 && Stage.IsChanging; frame++)
            {
                Run(1);
            }
        }

        public void Run(int frames, Func<bool>? until = null)
        {
            for (int frame = 0; frame < frames && until?.Invoke() != true; frame++)
            {
                _run.Runtime.Frame();
                _run.Runtime.Draw(_surface, SKRectI.Create(256, 144));

                // A live load waits for the picture threads, and sizes are made there.
                Thread.Sleep(frame % 30 == 0 || Stage.IsChanging ? 5 : 0);
            }
        }

        public int RedPixels()
        {
            using var image = _surface.Snapshot();
            using var pixels = SKBitmap.FromImage(image);
            return pixels.Pixels.Count(pixel => pixel.Red > 200 && pixel.Green < 50);
        }

        public void Dispose()
        {
            _surface.Dispose();
            _run.Dispose();
        }
    }

    private sealed class CountingMemory : IMemory
    {
        public int Returns { get; private set; }

        public void ReturnFreed() => Returns++;
    }
}
