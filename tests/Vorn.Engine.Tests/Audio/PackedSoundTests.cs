/*
 * Packs made stereo sounds and checks that the 16-bit samples come back exactly, whether read
 * whole or frame by frame through a cursor, and that a smooth tone packs small. Make builds the
 * sounds from a kind and a frame count, with a seeded random source so that each run hears the
 * same.
 */
namespace Vorn.Engine.Tests.Audio;

public class PackedSoundTests
{
    /// <summary>
    /// The lengths try the edges of a block: a single frame, and one frame left over after a full
    /// block.
    /// </summary>
    public static TheoryData<string, int> Sounds => new()
    {
        { "silence", 3000 },
        { "one frame", 1 },
        { "a block and one", PackedSound.BlockFrames + 1 },
        { "a tone and its tail", 5000 },
        { "noise", 2500 },
        { "the loudest, left against right", 2100 },
        { "clicks in quiet", 4000 },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void WhatIsPackedComesBackExactly(string kind, int frames)
    {
        float[] sound = Make(kind, frames);
        var packed = PackedSound.Pack(sound, sample => sample * 0.9f);
        // Packing loses only what this conversion loses: 1.2 × 0.9 = 1.08 is clamped to 1 and
        // stored as 32767, and fractions are cut towards zero.
        short[] expected = [.. sound.Select(sample => (short)(Math.Clamp(sample * 0.9f, -1, 1) * short.MaxValue))];
        Assert.Equal(frames, packed.Frames);
        Assert.Equal(expected, packed.ToArray());
    }

    [Fact]
    public void ACursorReadsAnyFrameInAnyOrder()
    {
        float[] sound = Make("noise", 5 * PackedSound.BlockFrames + 17);
        var packed = PackedSound.Pack(sound, sample => sample);
        short[] whole = packed.ToArray();
        var cursor = PackedSound.Cursor.On(packed);
        var random = new Random(3);
        // Every third read jumps anywhere and the others go on in strides of seven, so the cursor
        // must both follow a run and return to blocks it has left. The last and first frames close
        // the list.
        int[] frames = [.. Enumerable.Range(0, 3000).Select(i => i % 3 == 0 ? random.Next(packed.Frames) : (i * 7) % packed.Frames), packed.Frames - 1, 0];
        foreach (int frame in frames)
        {
            Assert.Equal((whole[2 * frame], whole[2 * frame + 1]), cursor[frame]);
        }

        cursor.Release();
    }

    /// <summary>Made sounds are mostly smooth, and a piece is half the size of its samples or less.</summary>
    [Fact]
    public void AToneTakesLittleRoom()
    {
        float[] sound = Make("a tone and its tail", 20 * PackedSound.BlockFrames);
        // Half a byte for each 16-bit sample, at most.
        Assert.InRange(PackedSound.Pack(sound, sample => sample).Bytes, 1, sound.Length * sizeof(short) / 4);
    }

    private static float[] Make(string kind, int frames)
    {
        var random = new Random(frames);
        // Samples alternate left and right, so i / 2 is the frame and i % 2 the side. Kinds
        // without an arm of their own are a steady 0.3.
        return [.. Enumerable.Range(0, 2 * frames).Select(i => (i / 2, i % 2) switch
        {
            _ when kind == "silence" => 0,
            (var at, var side) when kind == "a tone and its tail" => MathF.Sin(at * 0.05f + side) * MathF.Exp(-at / 2000f),
            _ when kind == "noise" => random.NextSingle() * 2 - 1,
            (var at, var side) when kind == "the loudest, left against right" => (at % 2 == side ? 1.2f : -1.2f),
            (var at, _) when kind == "clicks in quiet" => at % 500 == 0 ? 0.8f : (random.NextSingle() - 0.5f) * 0.001f,
            _ => 0.3f,
        })];
    }
}
