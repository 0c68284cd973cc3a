namespace Vorn.Services.Bundles;

/// <summary>Opens the bundles of a folder, whose manifest is a bundle too and names one of the others on each line.</summary>
public sealed class AssetBundlesLoader : IBundlesManager
{
    public const string ManifestBundle = "AssetBundles";

    private readonly List<AssetBundle> _loaded = [];
    private readonly string[] _manifest;
    private readonly Action _onDataLoaded;

    public AssetBundlesLoader(string folder, AssetBundlesSettings settings, Action onDataLoaded)
    {
        Log.Warning("[Asset Bundles] Init AssetBundlesLoader");
        _onDataLoaded = onDataLoaded;
        Log.Info("[Asset Bundles] LoadBundle:" + ManifestBundle);
        var manifest = new AssetBundle(Path.Join(folder, ManifestBundle));
        var names = manifest.PathOf("assetbundlemanifest") is { } path ? manifest.Load<string>(path) : null;
        _manifest = names?.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            ?? throw new InvalidDataException($"The bundle {ManifestBundle} holds no manifest.");
        Log.Warning("[Asset Bundles] Loaded Bundles Manifest");
        foreach (var name in settings.PreloadBackgroundBundles.Except(settings.PreloadRequiredBundles).Intersect(_manifest))
        {
            var started = Time.RealNow;
            InBackground(() => new AssetBundle(Path.Join(folder, name)), bundle =>
            {
                Log.Info($"[Asset Bundles] Loading Bundle: {name} Time:{Time.RealNow - started}");
                OnBundleLoaded(bundle);
            });
        }

        foreach (var name in settings.PreloadRequiredBundles.Intersect(_manifest))
        {
            Log.Info("[Asset Bundles] LoadBundle:" + name);
            OnBundleLoaded(new AssetBundle(Path.Join(folder, name)));
        }
    }

    public T? Get<T>(string fileName) where T : class
    {
        foreach (var bundle in _loaded)
        {
            if (bundle.PathOf(fileName.ToLowerInvariant()) is { } path)
            {
                return bundle.Load<T>(path);
            }
        }

        Log.Error($"Not find file:{fileName}");
        return null;
    }

    public T[] GetAll<T>(string filter = "") where T : class =>
        [.. _loaded.SelectMany(bundle => bundle.LoadAll<T>(filter.ToLowerInvariant()))];

    public void GetAsync<T>(string fileName, Action<T?> onLoaded) where T : class
    {
        var path = fileName.ToLowerInvariant();
        foreach (var bundle in _loaded.Where(bundle => bundle.AssetNames.Contains(path)))
        {
            InBackground(() => bundle.Load<T>(path), onLoaded);
        }
    }

    public void GetAsyncAll<T>(Action<T[]> onLoaded) where T : class =>
        _loaded.ForEach(bundle => InBackground(() => bundle.LoadAll<T>(""), onLoaded));

    /// <summary>Assets already taken from the bundle stay whole.</summary>
    public void UnloadBundle(string bundleName)
    {
        if (_loaded.RemoveAll(bundle => bundle.Name == bundleName) == 0)
        {
            Log.Warning($"Bundle: {bundleName} is not loaded");
        }
    }

    // A failure is thrown again on the main thread, where it is a fault like any other.
    private static void InBackground<T>(Func<T> work, Action<T> done)
    {
        var runtime = Runtime.Current;
        Task.Run(work).ContinueWith(task => runtime.Post(() => done(task.GetAwaiter().GetResult())));
    }

    private void OnBundleLoaded(AssetBundle bundle)
    {
        _loaded.Add(bundle);
        Log.Info($"[Asset Bundles] Bundle {bundle.Name} Loaded");
        if (_loaded.Count == _manifest.Length)
        {
            Log.Warning("[Asset Bundles] All Bundles Loaded");
            _onDataLoaded();
        }
    }
}
