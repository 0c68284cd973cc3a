/*
 * Tests the Bitcrusher on hand-made buffers, then follows the one in a level while the
 * broken-lives flag is set and cleared. Its state between Filter calls matters, because a held
 * sample outlives the buffer.
 */
using Vorn.Game.Tests.Player;

namespace Vorn.Game.Tests.Sound;

public sealed class BrokenMusicTests
{
    [Fact]
    public void TheCrusherTruncatesAndHoldsAcrossBuffers()
    {
        var crusher = new Bitcrusher { bitdepth = 2 };
        float[] first = [0.9f, -0.9f, .. new float[18]];
        var second = new float[20];

        // With two channels a buffer of 20 is ten frames. The first frame is held for fifteen, so
        // it reaches index 9 of the second buffer, and index 10 is silence.
        crusher.Filter(first, 2);
        crusher.Filter(second, 2);

        Assert.Equal([0.35f, -0.35f], first[..2]);
        Assert.Equal([0.35f, -0.35f], first[18..]);
        Assert.Equal([0.35f, -0.35f, 0, 0], second[8..12]);

        // A source of one channel holds one sample in fifteen.
        float[] mono = [0.9f, -0.9f, .. new float[12], 0.9f, -0.9f];
        new Bitcrusher { bitdepth = 2 }.Filter(mono, 1);
        Assert.Equal([0.35f, 0.35f, 0.35f, -0.35f], [.. mono[..2], .. mono[14..]]);
    }

    [Fact]
    public void TheLevelsMusicIsCrushedInATwentySecondSweepWhileLivesAreBroken()
    {
        using var game = new Playground();
        var crusher = Assert.Single(Stage.FindAll<Bitcrusher>(includeInactive: true));
        Assert.False(crusher.Enabled);

        LevelSondsController.IsLifesBroken = true;
        List<int> depths = [];
        for (var second = 1; second < 23; second += 2)
        {
            // Readings fall in the middle of each two-second step, at 1, 3 and on to 21, where the
            // depth is back at 2.
            game.Run(60);
            depths.Add(crusher.bitdepth);
            game.Run(60);
        }

        Assert.True(crusher.Enabled);
        Assert.Equal([2, 3, 4, 5, 6, 6, 6, 6, 6, 6, 2], depths);
        LevelSondsController.IsLifesBroken = false;
        Assert.False(crusher.Enabled);
    }
}
