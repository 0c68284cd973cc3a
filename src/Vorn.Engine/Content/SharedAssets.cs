using System.Collections.Concurrent;

namespace Vorn.Engine.Content;

/// <summary>
/// The assets that never change, one copy for every run in the process. One that no scene has asked for since the one
/// before goes once nothing holds it, and is made again if it is asked for again. Else a long game kept every picture's
/// file, every sound and every animator that it had met; the scene between worlds held about 10 MB more for it.
/// </summary>
internal sealed class SharedAssets
{
    private readonly ConcurrentDictionary<ContentFile, Held> _held = new();
    private int _scene;

    /// <param name="lasting">It stays once it is made, as a font does: a text that falls back on one would wait for it in play.</param>
    public object Get(ContentFile file, Func<object> make, bool lasting)
    {
        var held = _held.GetOrAdd(file, static _ => new Held());
        lock (held)
        {
            held.AskedIn = lasting ? int.MaxValue : Volatile.Read(ref _scene);
            if (held.Asset is null && held.Weakly?.TryGetTarget(out var alive) == true)
            {
                held.Asset = alive;
            }

            if (held.Asset is null)
            {
                // Only the thread that makes it can come back in, through an asset that is made from this one.
                if (held.IsBeingMade)
                {
                    throw new ContentException($"{file.Path} is made from itself.");
                }

                held.IsBeingMade = true;
                try
                {
                    held.Asset = make();
                }
                finally
                {
                    held.IsBeingMade = false;
                }

                held.Weakly = new WeakReference<object>(held.Asset);
            }

            return held.Asset;
        }
    }

    /// <summary>A scene has replaced the others: what the one before it asked for, and nothing else holds, may go.</summary>
    public void NextScene()
    {
        int scene = Interlocked.Increment(ref _scene);
        foreach (var (file, held) in _held)
        {
            lock (held)
            {
                if (held.AskedIn < scene - 1)
                {
                    held.Asset = null;
                }

                if (held.Asset is null && held.Weakly?.TryGetTarget(out _) != true)
                {
                    _held.TryRemove(file, out _);
                }
            }
        }
    }

    private sealed class Held
    {
        public object? Asset;
        public WeakReference<object>? Weakly;
        public int AskedIn;
        public bool IsBeingMade;
    }
}
