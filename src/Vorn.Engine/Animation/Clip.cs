/*
 * Binds a node's keys and events once, in the constructor, then writes the keyed values for any
 * moment asked for. Each track pairs a channel with key times and values already turned into
 * numbers, so Apply only locates the time, blends and writes. Events are kept in time order but
 * not fired here; whoever plays the clip reads them from Events. Foresee samples the same tracks
 * without writing to the channels.
 */
namespace Vorn.Engine.Animation;

/// <summary>Keys and events, bound to the objects that they move and call.</summary>
internal sealed class Clip
{
    private readonly List<Track> _tracks = [];
    private readonly List<(float Time, Signal Calls)> _events = [];

    public Clip(Node node, ChannelSet channels)
    {
        Length = LengthOf(node);
        var ease = node["ease"]?.As<Ease>() ?? Ease.Smooth;
        foreach (var (key, keys) in node["keys"]?.Entries ?? [])
        {
            Faults.Guard(() =>
            {
                // A trailing + makes the values relative to the authored one: with a Rest of 5,
                // the values 0 and 2 become 5 and 7.
                bool relative = key.Text.EndsWith('+');
                var (times, values) = KeyTimes.Read(keys.IsNull ? keys.WithItems([keys]) : keys, Length, ease);
                // The value with the most items serves as the sample, so that channels are made
                // for every axis that some key names.
                foreach (var (channel, read) in channels.Find(key.WithText(key.Text.TrimEnd('+')), values.MaxBy(value => value.AsList.Count)!))
                {
                    _tracks.Add(new Track(channel, times, [.. values.Select(value => read(value) + (relative ? channel.Rest : 0))]));
                }
            });
        }

        foreach (var (key, calls) in node["events"]?.Entries ?? [])
        {
            Faults.Guard(() => _events.Add((
                KeyTimes.ReadTime(key, Length) is var time && time <= Length ? time : throw key.Error("this event comes after the end"),
                Signal.Read(calls, channels.Scope, channels.Bindings))));
        }

        // The sort is stable, so events at the same time keep their written order.
        _events = [.. _events.OrderBy(entry => entry.Time)];
        Channels = [.. _tracks.Select(track => track.Channel).Distinct()];
    }

    public float Length { get; }

    public Channel[] Channels { get; }

    public IReadOnlyList<(float Time, Signal Calls)> Events => _events;

    /// <summary>As written; else up to the last key or event, and a second for keys that are only spread out.</summary>
    public static float LengthOf(Node node)
    {
        var keys = node["keys"]?.Entries.Select(entry => entry.Value).ToList() ?? [];
        // In a map, the first word of each entry's key is its time, and one that cannot be
        // evaluated counts as 0. Times 0, 0.5 and 2 give 2; a list of three values gives 1; a lone
        // value gives 0.
        return node["length"]?.Number ?? keys.Append(node["events"]).Where(timed => timed is { IsMap: true })
            .SelectMany(timed => timed!.Entries)
            .Select(entry => Arithmetic.TryEvaluate(entry.Key.Text.Split(' ')[0], out double time) ? (float)time : 0)
            .Append(keys.Exists(spread => spread.AsList.Count > 1) ? 1 : 0)
            .Max();
    }

    public void Apply(float time, float weight = 1, float fade = 1)
    {
        foreach (var track in _tracks)
        {
            var channel = track.Channel;
            float value = track.At(time);
            // Weight blends from Rest first, then fade blends from FadeFrom: Rest 0, value 10 and
            // weight 0.5 give 5, and FadeFrom 1 with fade 0.25 then gives 2. Stepped channels skip
            // both, as a number between two indices names nothing.
            value = channel.IsStepped || weight == 1 ? value : float.Lerp(channel.Rest, value, weight);
            channel.Value = channel.IsStepped || fade >= 1 ? value : float.Lerp(channel.FadeFrom, value, fade);
        }
    }

    public bool Foresee(SceneObject target, float time, ref Prospect prospect)
    {
        bool keyed = false;
        foreach (var track in _tracks)
        {
            var channel = track.Channel;
            // Counts keys on the object itself, its transform or a collider it owns; those on
            // other components are passed over.
            if (channel.Target == target.Transform || channel.Target == target || (channel.Target as Collider)?.Owner == target)
            {
                keyed |= prospect.Take(channel, track.At(time));
            }
        }

        return keyed;
    }

    private sealed record Track(Channel Channel, KeyTimes Times, float[] Values)
    {
        public float At(float time)
        {
            var (from, to, share) = Times.Locate(time);
            // Equal neighbours are returned as they are, since interpolating could add a rounding
            // error and cause a needless write to the target.
            return Channel.IsStepped || Values[from] == Values[to] ? Values[from] : float.Lerp(Values[from], Values[to], share);
        }
    }
}
