using SkiaSharp;

namespace Vorn.Engine.Tests.Rendering;

public class MemoryTests
{
    [Fact]
    public void FreedPagesGoBackOnceAsEachSceneIsReadyAndNotEveryFrame()
    {
        var memory = new CountingMemory();
        using var run = new TestRun(strict: true, options => options with
        {
            Graphics = Graphics.Live,
            Machine = options.Machine with { Memory = memory },
        }, ("A.scene.yaml", "{/Eye: {Camera: {}}, /Box: {sprite: Box}}"), ("B.scene.yaml", "{/Eye: {Camera: {}}, /Box: {sprite: Box}}"),
            ("Box.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><path d='M0 0H10V10H0Z' fill='#f00'/></svg>"));
        using var surface = SKSurface.Create(new SKImageInfo(256, 144));

        void Run(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                run.Runtime.Frame();
                run.Runtime.Draw(surface, SKRectI.Create(256, 144));
            }
        }

        int Settle(string scene)
        {
            Stage.Load(scene);
            for (int frame = 0; frame < 1000 && Stage.IsChanging; frame++)
            {
                Run(1);

                // A live load waits for the picture threads.
                Thread.Sleep(5);
            }

            Run(60);
            int settled = memory.Returns;
            Run(240);
            Assert.Equal(settled, memory.Returns);
            return settled;
        }

        int first = Settle("A");
        int second = Settle("B");

        // One as the scene replaces the last, and one once its first frames are past.
        Assert.Equal(2, second - first);
    }

    /// <summary>Only the size in view is held for long: a close-up's pictures go once it is over, and the usual ones through a long close-up.</summary>
    [Fact]
    public void AZoomKeepsOneSizeOfAPictureOnceItHasLasted()
    {
        using var run = new TestRun(strict: true, options => options with { Graphics = Graphics.Live },
            ("A.scene.yaml", "{/Eye: {Camera: {}}, /Box: {sprite: Box}}"),
            ("Box.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><path d='M0 0H10V10H0Z' fill='#f00'/></svg>"));
        using var surface = SKSurface.Create(new SKImageInfo(256, 144));
        void Run(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                run.Runtime.Frame();
                run.Runtime.Draw(surface, SKRectI.Create(256, 144));

                // Sizes are made on the picture threads.
                Thread.Sleep(frame % 30 == 0 || Stage.IsChanging ? 5 : 0);
            }
        }

        Stage.Load("A");
        for (int frame = 0; frame < 1000 && Stage.IsChanging; frame++)
        {
            Run(1);
        }

        var sprite = (VectorSprite)Stage.Find<SpriteRenderer>()!.Sprite!;
        float[] Held() => [.. sprite.Sizes.Select(size => size.Density).Order()];
        Run(60);
        float usual = Assert.Single(Held());
        Stage.Find<Camera>()!.OrthographicSize = 10;
        Run(60);
        Assert.Equal(2, Held().Length);
        Run(600);
        Assert.NotEqual(usual, Assert.Single(Held()));
        Stage.Find<Camera>()!.OrthographicSize = 16;
        Run(60);
        Assert.Equal(2, Held().Length);
        Run(600);
        Assert.Equal(usual, Assert.Single(Held()));
    }

    private sealed class CountingMemory : IMemory
    {
        public int Returns { get; private set; }

        public void ReturnFreed() => Returns++;
    }
}
