using Vorn.Sound;

namespace Vorn.Game.Tests.Sound;

public sealed class BrokenMusicTests
{
    [Fact]
    public void TheCrusherTruncatesAndHoldsAcrossBuffers()
    {
        var crusher = new Bitcrusher { bitdepth = 2 };
        float[] first = [0.9f, -0.9f, .. new float[18]];
        var second = new float[20];

        crusher.Filter(first, 2);
        crusher.Filter(second, 2);

        Assert.Equal([0.35f, -0.35f], first[18..]);
        Assert.Equal([0.35f, -0.35f, 0, 0], second[8..12]);
    }

    [Fact]
    public void TheDepthClimbsToSixAndStartsOverEveryTwentySeconds() =>
        Assert.Equal([2, 2, 3, 4, 5, 6, 6, 2], new[] { 0, 1.8f, 2, 3.9f, 5.8f, 7.7f, 19.9f, 20.1f }.Select(LevelSondsController.BitdepthAt));
}
