namespace Vorn.Engine.Content;

/// <summary>
/// An asset held while the scene that last asked for it, or the one after, is loaded, and after that only while something
/// else holds it. Scenes are counted by whoever keeps it, one for each scene that replaced the others.
/// </summary>
internal sealed class RecentlyAsked
{
    private object? _asset;
    private WeakReference<object>? _weakly;
    private int _askedIn;

    /// <summary>It stays once it is made.</summary>
    public bool IsLasting { get; init; }

    public object? Alive => _asset ?? (_weakly?.TryGetTarget(out var alive) == true ? alive : null);

    /// <summary>The asset, asked for again in <paramref name="scene"/>, or null once it has gone.</summary>
    public object? Ask(int scene)
    {
        _askedIn = scene;
        return _asset ??= Alive;
    }

    public void Hold(object asset, int scene) => (_asset, _weakly, _askedIn) = (asset, new WeakReference<object>(asset), scene);

    /// <summary>A scene has replaced the others; false once nothing holds the asset any more.</summary>
    public bool Loosen(int scene)
    {
        if (!IsLasting && _askedIn < scene - 1)
        {
            _asset = null;
        }

        return Alive is not null;
    }
}
