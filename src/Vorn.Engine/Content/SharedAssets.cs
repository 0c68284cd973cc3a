using System.Collections.Concurrent;

namespace Vorn.Engine.Content;

/// <summary>
/// The assets that never change, one copy for every run in the process. One that no scene has asked for since the one
/// before goes once nothing holds it, and is made again if it is asked for again. Else a long game kept every picture's
/// file, every sound and every animator that it had met; the scene between worlds held about 10 MB more for it.
/// </summary>
internal sealed class SharedAssets
{
    private readonly ConcurrentDictionary<ContentFile, Entry> _entries = new();
    private int _scene;

    /// <param name="lasting">It stays once it is made, as a font does: a text that falls back on one would wait for it in play.</param>
    public object Get(ContentFile file, Func<object> make, bool lasting)
    {
        var entry = _entries.GetOrAdd(file, _ => new Entry { Held = new RecentlyAsked { IsLasting = lasting } });
        lock (entry)
        {
            int scene = Volatile.Read(ref _scene);
            if (entry.Held.Ask(scene) is { } asset)
            {
                return asset;
            }

            // Only the thread that makes it can come back in, through an asset that is made from this one.
            if (entry.IsBeingMade)
            {
                throw new ContentException($"{file.Path} is made from itself.");
            }

            entry.IsBeingMade = true;
            try
            {
                asset = make();
            }
            finally
            {
                entry.IsBeingMade = false;
            }

            entry.Held.Hold(asset, scene);
            return asset;
        }
    }

    /// <summary>A scene has replaced the others: what the one before it asked for, and nothing else holds, may go.</summary>
    public void NextScene()
    {
        int scene = Interlocked.Increment(ref _scene);
        foreach (var (file, entry) in _entries)
        {
            lock (entry)
            {
                if (!entry.Held.Loosen(scene))
                {
                    _entries.TryRemove(file, out _);
                }
            }
        }
    }

    private sealed class Entry
    {
        public required RecentlyAsked Held { get; init; }

        public bool IsBeingMade { get; set; }
    }
}
