/*
 * Holds the times of a row of keys and finds the two keys around a given time, leaving the values
 * to the caller, who looks them up by the same indices. Read takes either a map, whose keys are
 * times with an optional ease, or a plain list, which Even spreads out. Times must not decrease
 * and there must be at least one, as Last and Locate rely on both.
 */
namespace Vorn.Engine.Numerics;

/// <summary>When the keys of a curve or a clip fall, and how each is approached.</summary>
internal sealed class KeyTimes(float[] times, Ease[] eases)
{
    public float Last => times[^1];

    /// <summary>
    /// A single key lies at 0, as spreading it would divide by zero.
    /// </summary>
    public static KeyTimes Even(int count, float length, Ease ease) => new(
        [.. Enumerable.Range(0, count).Select(i => count == 1 ? 0 : length * i / (count - 1))],
        [.. Enumerable.Repeat(ease, count)]);

    public static (KeyTimes Times, IReadOnlyList<Node> Values) Read(Node node, float length, Ease ease)
    {
        IReadOnlyList<Node> values = node.IsMap ? [.. node.Entries.Select(entry => entry.Value)] : node.AsList;
        if (values.Count == 0)
        {
            throw node.Error("there are no keys");
        }

        if (!node.IsMap)
        {
            return (Even(values.Count, length, ease), values);
        }

        float[] times = new float[values.Count];
        var eases = new Ease[values.Count];
        for (int i = 0; i < times.Length; i++)
        {
            var key = node.Entries[i].Key;
            string[] words = key.Text.Split(' ');
            // In "0.5 OutQuad" the last word is the ease; a lone "end" is a time, hence the check
            // for more than one word.
            bool eased = words.Length > 1 && char.IsLetter(words[^1][0]);
            times[i] = ReadTime(key.WithText(string.Join(' ', eased ? words[..^1] : words)), length);
            eases[i] = eased ? key.WithText(words[^1]).As<Ease>() : ease;
            // Equal times are allowed and make a jump.
            if (i > 0 && times[i] < times[i - 1])
            {
                throw key.Error("keys must be in the order of their times");
            }
        }

        return (new KeyTimes(times, eases), values);
    }

    public static float ReadTime(Node key, float length) => key.Text == "end" ? length : key.Number;

    public (int From, int To, float Share) Locate(float time)
    {
        int next = 0;
        while (next < times.Length && times[next] <= time)
        {
            next++;
        }

        // The ease is that of the key ahead. With times 0, 1, 3 and time 2 it goes from key 1 to
        // key 2, at half the way before easing. The loop has passed all keys at or before the
        // time, so the divisor is above zero even where two keys share a time.
        return next == 0 ? (0, 0, 0)
            : next == times.Length ? (next - 1, next - 1, 0)
            : (next - 1, next, eases[next].Apply((time - times[next - 1]) / (times[next] - times[next - 1])));
    }
}
