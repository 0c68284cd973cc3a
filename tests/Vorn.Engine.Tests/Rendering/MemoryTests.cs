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

    private sealed class CountingMemory : IMemory
    {
        public int Returns { get; private set; }

        public void ReturnFreed() => Returns++;
    }
}
