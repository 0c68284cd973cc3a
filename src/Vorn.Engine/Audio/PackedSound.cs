namespace Vorn.Engine.Audio;

/// <summary>
/// Stereo samples kept exactly, in a quarter to a half of their room: made sounds are mostly quiet tails and smooth
/// waves, which the last two samples foretell well. Blocks stand alone, so that playing may start or loop anywhere.
/// </summary>
internal sealed class PackedSound
{
    public const int BlockFrames = 1024;

    /// <summary>A guess this far off is written whole: the first samples of a block, and clicks.</summary>
    private const int LongestRun = 24, WholeBits = 21;

    private readonly byte[][] _blocks;

    private PackedSound(int frames, byte[][] blocks) => (Frames, _blocks) = (frames, blocks);

    public int Frames { get; }

    /// <summary>The room that the samples take, packed.</summary>
    public long Bytes => _blocks.Sum(static block => (long)block.Length);

    /// <summary>Left and right in turn, each sample shaped and cut to what 16 bits hold.</summary>
    public static PackedSound Pack(ReadOnlySpan<float> stereo, Func<float, float> shape)
    {
        Span<short> block = stackalloc short[2 * BlockFrames];
        byte[] scratch = System.Buffers.ArrayPool<byte>.Shared.Rent(2 * (5 + BlockFrames * (LongestRun + 1 + WholeBits)) / 8 + 2);
        int frames = stereo.Length / 2;
        byte[][] blocks = new byte[(frames + BlockFrames - 1) / BlockFrames][];
        for (int index = 0; index < blocks.Length; index++)
        {
            var from = stereo.Slice(2 * index * BlockFrames, 2 * Math.Min(BlockFrames, frames - index * BlockFrames));
            for (int i = 0; i < from.Length; i++)
            {
                block[i] = (short)(Math.Clamp(shape(from[i]), -1, 1) * short.MaxValue);
            }

            var writer = new BitWriter(scratch);
            WriteBlock(ref writer, block[..from.Length]);
            blocks[index] = writer.ToArray();
        }

        System.Buffers.ArrayPool<byte>.Shared.Return(scratch);
        return new PackedSound(frames, blocks);
    }

    /// <summary>The block's frames, left and right in turn; the last block may be short.</summary>
    public void Unpack(int index, Span<short> into)
    {
        int frames = Math.Min(BlockFrames, Frames - index * BlockFrames);
        var reader = new BitReader(_blocks[index]);
        Span<int> mid = stackalloc int[frames], side = stackalloc int[frames];
        ReadChannel(ref reader, mid);
        ReadChannel(ref reader, side);
        for (int i = 0; i < frames; i++)
        {
            int whole = (mid[i] << 1) | (side[i] & 1);
            into[2 * i] = (short)((whole + side[i]) >> 1);
            into[2 * i + 1] = (short)((whole - side[i]) >> 1);
        }
    }

    public short[] ToArray()
    {
        short[] samples = new short[2 * Frames];
        for (int index = 0; index < _blocks.Length; index++)
        {
            Unpack(index, samples.AsSpan(2 * index * BlockFrames));
        }

        return samples;
    }

    /// <summary>Reads a sound frame by frame. It keeps the block that it is in unpacked, and the one that it was in.</summary>
    internal sealed class Cursor
    {
        private static readonly Stack<Cursor> Spare = [];

        private readonly short[][] _held = [new short[2 * BlockFrames], new short[2 * BlockFrames]];
        private readonly int[] _index = [-1, -1];
        private PackedSound _sound = null!;
        private int _last;

        private Cursor()
        {
        }

        /// <summary>Left and right at a frame.</summary>
        public (short Left, short Right) this[int frame]
        {
            get
            {
                int index = frame / BlockFrames, at = 2 * (frame - index * BlockFrames);
                int slot = _index[_last] == index ? _last : _index[1 - _last] == index ? 1 - _last : Unpack(index);
                _last = slot;
                return (_held[slot][at], _held[slot][at + 1]);
            }
        }

        /// <summary>Mixing starts and ends sounds many times a second, so cursors are used again rather than made.</summary>
        public static Cursor On(PackedSound sound)
        {
            Cursor cursor;
            lock (Spare)
            {
                cursor = Spare.TryPop(out var spare) ? spare : new Cursor();
            }

            (cursor._sound, cursor._index[0], cursor._index[1]) = (sound, -1, -1);
            return cursor;
        }

        public void Release()
        {
            _sound = null!;
            lock (Spare)
            {
                Spare.Push(this);
            }
        }

        private int Unpack(int index)
        {
            int slot = 1 - _last;
            _sound.Unpack(index, _held[slot]);
            _index[slot] = index;
            return slot;
        }
    }

    private static void WriteBlock(ref BitWriter writer, scoped ReadOnlySpan<short> stereo)
    {
        int frames = stereo.Length / 2;
        Span<int> mid = stackalloc int[frames], side = stackalloc int[frames];
        for (int i = 0; i < frames; i++)
        {
            (mid[i], side[i]) = ((stereo[2 * i] + stereo[2 * i + 1]) >> 1, stereo[2 * i] - stereo[2 * i + 1]);
        }

        WriteChannel(ref writer, mid);
        WriteChannel(ref writer, side);
    }

    /// <summary>What is left of each sample once the straight line through the two before it is taken away.</summary>
    private static void WriteChannel(ref BitWriter writer, scoped Span<int> samples)
    {
        for (int i = samples.Length - 1; i >= 0; i--)
        {
            int guess = 2 * (i > 0 ? samples[i - 1] : 0) - (i > 1 ? samples[i - 2] : 0);
            samples[i] = Folded(samples[i] - guess);
        }

        long sum = 0;
        foreach (int left in samples)
        {
            sum += left;
        }

        int usual = BitOperations.Log2((uint)(sum / Math.Max(samples.Length, 1)) + 1), shift = usual, fewest = int.MaxValue;
        for (int tried = Math.Max(usual - 1, 0); tried <= usual + 1; tried++)
        {
            int bits = 0;
            foreach (int left in samples)
            {
                bits += (left >> tried) < LongestRun ? (left >> tried) + 1 + tried : LongestRun + 1 + WholeBits;
            }

            (shift, fewest) = bits < fewest ? (tried, bits) : (shift, fewest);
        }

        writer.Write((uint)shift, 5);
        foreach (int left in samples)
        {
            int run = left >> shift;
            if (run < LongestRun)
            {
                writer.Write(1, run + 1);
                writer.Write((uint)left & ((1u << shift) - 1), shift);
            }
            else
            {
                writer.Write(1, LongestRun + 1);
                writer.Write((uint)left, WholeBits);
            }
        }
    }

    private static void ReadChannel(ref BitReader reader, scoped Span<int> samples)
    {
        int shift = (int)reader.Read(5);
        for (int i = 0; i < samples.Length; i++)
        {
            int run = reader.Zeros(), left = run < LongestRun ? (run << shift) | (int)reader.Read(shift) : (int)reader.Read(WholeBits);
            int guess = 2 * (i > 0 ? samples[i - 1] : 0) - (i > 1 ? samples[i - 2] : 0);
            samples[i] = guess + Unfolded(left);
        }
    }

    /// <summary>0, -1, 1, -2, 2 … as 0, 1, 2, 3, 4 ….</summary>
    private static int Folded(int value) => value >= 0 ? 2 * value : -2 * value - 1;

    private static int Unfolded(int folded) => (folded & 1) == 0 ? folded >> 1 : -((folded + 1) >> 1);

    /// <summary>Bits from the top of each byte down.</summary>
    private ref struct BitWriter(Span<byte> bytes)
    {
        private readonly Span<byte> _bytes = bytes;
        private ulong _held;
        private int _heldBits;
        private int _length;

        /// <summary>The lowest <paramref name="count"/> bits of the value, at most 32.</summary>
        public void Write(uint value, int count)
        {
            if (count == 0)
            {
                return;
            }

            _held = (_held << count) | (value & (uint)((1ul << count) - 1));
            for (_heldBits += count; _heldBits >= 8; _heldBits -= 8)
            {
                _bytes[_length++] = (byte)(_held >> (_heldBits - 8));
            }
        }

        public byte[] ToArray()
        {
            if (_heldBits > 0)
            {
                _bytes[_length++] = (byte)(_held << (8 - _heldBits));
                _heldBits = 0;
            }

            return _bytes[.._length].ToArray();
        }
    }

    private ref struct BitReader(byte[] bytes)
    {
        private readonly byte[] _bytes = bytes;
        private int _at;
        private ulong _held;
        private int _heldBits;

        public uint Read(int count)
        {
            if (count == 0)
            {
                return 0;
            }

            Fill();
            _heldBits -= count;
            return (uint)(_held >> _heldBits) & (uint)((1ul << count) - 1);
        }

        /// <summary>How many zeros come before the next one, which is taken too.</summary>
        public int Zeros()
        {
            int zeros = 0;
            while (true)
            {
                Fill();
                if (_heldBits == 0)
                {
                    throw new InvalidDataException("a packed sound ends inside a sample");
                }

                ulong top = _held << (64 - _heldBits);
                if (top != 0)
                {
                    int found = BitOperations.LeadingZeroCount(top);
                    _heldBits -= found + 1;
                    return zeros + found;
                }

                zeros += _heldBits;
                _heldBits = 0;
            }
        }

        private void Fill()
        {
            for (; _heldBits <= 56 && _at < _bytes.Length; _heldBits += 8)
            {
                _held = (_held << 8) | _bytes[_at++];
            }
        }
    }
}
