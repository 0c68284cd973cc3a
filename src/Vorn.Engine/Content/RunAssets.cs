namespace Vorn.Engine.Content;

/// <summary>
/// The assets of one run that runs do not share, by the file or the written node that each was made from. A template,
/// with the copy that it builds aside, is held while the scene that asked for it or the one after it is loaded, and after
/// that only while something still holds it: a long game would otherwise keep every level's templates, and the parsed
/// scenes that they were written in, to the end. Other assets may hold the state of a service, so they stay.
/// </summary>
internal sealed class RunAssets
{
    private readonly Dictionary<object, object> _kept = [];
    private readonly Dictionary<object, RecentlyAsked> _templates = [];
    private int _scene;

    public IEnumerable<Template> Templates => _templates.Values.Select(held => held.Alive).OfType<Template>();

    public object? Find(object key)
    {
        if (_kept.TryGetValue(key, out var asset))
        {
            return asset;
        }

        return _templates.TryGetValue(key, out var held) ? held.Ask(_scene) : null;
    }

    public object Keep(object key, object asset)
    {
        if (asset is Template)
        {
            _templates[key] = new RecentlyAsked();
            _templates[key].Hold(asset, _scene);
        }
        else
        {
            _kept[key] = asset;
        }

        return asset;
    }

    public void Forget(object key)
    {
        _kept.Remove(key);
        _templates.Remove(key);
    }

    /// <summary>A scene has replaced the others: what the one before it asked for, and nothing else holds, may go.</summary>
    public void NextScene()
    {
        _scene++;
        foreach (var key in _templates.Where(pair => !pair.Value.Loosen(_scene)).Select(pair => pair.Key).ToList())
        {
            _templates.Remove(key);
        }
    }
}
