/*
 * Reads the manifest, opens the preload bundles it names and answers asset requests from those in
 * _loaded. The constructor does the manifest and the required bundles on the calling thread, while
 * background bundles are read on threads of their own. Both kinds end in OnBundleLoaded, which
 * adds to _loaded and reports completion. Background results are posted through the runtime, so
 * _loaded is not changed by the worker threads.
 */
namespace Vorn.Services.Bundles;

/// <summary>Opens the bundles of a folder, whose manifest is a bundle too and names one of the others on each line.</summary>
public sealed class AssetBundlesLoader : IAssetsLoader
{
    public const string ManifestBundle = "AssetBundles";
    private const string ManifestAsset = "assetbundlemanifest";

    private readonly string _folder;
    private readonly AssetBundlesSettings _settings;
    private readonly List<AssetBundle> _loaded = [];
    private readonly Action _onDataLoaded;
    private string[] _manifest = [];

    /// <summary>The manifest and the required bundles are open when this returns; the others follow.</summary>
    public AssetBundlesLoader(string folder, AssetBundlesSettings settings, Action onDataLoaded)
    {
        Log.Warning("[Asset Bundles] Init AssetBundlesLoader");
        _folder = folder;
        _settings = settings;
        _onDataLoaded = onDataLoaded;
        LoadBundlesManifest(ManifestBundle, OnManifestLoaded);
    }

    public T? Load<T>(string fileName) where T : class
    {
        var name = fileName.ToLowerInvariant();
        foreach (var bundle in _loaded)
        {
            // Takes a short name without extension: "Cat" finds "pictures/cat.png". The first
            // bundle in loading order wins, and a file of another type gives null without the
            // error below.
            if (bundle.PathOf(name) is { } path)
            {
                return bundle.Load<T>(path);
            }
        }

        Log.Error($"Not find file:{name}");
        return null;
    }

    public T[] LoadAll<T>() where T : class => LoadAll<T>("");

    public T[] LoadAll<T>(string filter) where T : class =>
        [.. _loaded.SelectMany(bundle => bundle.LoadAll<T>(filter.ToLowerInvariant()))];

    public void LoadAsync<T>(string fileName, Action<T?> onLoaded) where T : class
    {
        // Unlike Load, this compares the full path in lower case. The callback runs once for each
        // bundle that has the path, and not at all when none has.
        foreach (var bundle in _loaded.Where(bundle => bundle.AssetNames.Contains(fileName)))
        {
            InBackground(() => bundle.Load<T>(fileName), onLoaded);
        }
    }

    /// <summary>
    /// The callback gets one array per bundle, not a single array of everything.
    /// </summary>
    public void LoadAsyncAll<T>(Action<T[]?> onLoaded) where T : class =>
        _loaded.ForEach(bundle => InBackground(() => bundle.LoadAll<T>(""), onLoaded));

    /// <summary>
    /// Case matters here, unlike in asset names.
    /// </summary>
    public bool IsBundlePresentInManifest(string checkedBundleName) => _manifest.Contains(checkedBundleName, StringComparer.Ordinal);

    public IReadOnlyList<AssetBundle> GetLoadedBundles() => _loaded;

    /// <summary>Assets already taken from the bundle stay whole.</summary>
    public void UnloadBundle(string bundleName)
    {
        if (_loaded.RemoveAll(bundle => bundle.Name == bundleName) == 0)
        {
            Log.Warning($"Bundle: {bundleName} is not loaded");
        }
    }

    /// <summary>
    /// Blocks until the whole file is in memory. The bundle joins _loaded only when the callback
    /// adds it, as OnBundleLoaded does.
    /// </summary>
    public void LoadBundle(string assetBundleName, Action<AssetBundle> onLoaded)
    {
        Log.Info("[Asset Bundles] LoadBundle:" + assetBundleName);
        onLoaded(new AssetBundle(Path.Join(_folder, assetBundleName)));
    }

    public void LoadBundleAsync(string assetBundleName, Action<AssetBundle> onLoaded)
    {
        var started = Time.RealNow;
        InBackground(() => new AssetBundle(Path.Join(_folder, assetBundleName)), bundle =>
        {
            Log.Info($"[Asset Bundles] Loading Bundle: {assetBundleName} Time:{Time.RealNow - started}");
            onLoaded(bundle);
        }, _settings.BundlesLoadPriority);
    }

    private void LoadBundlesManifest(string manifestName, Action<string[]> onLoaded) => LoadBundle(manifestName, bundle =>
    {
        // A missing manifest, or one that is a picture, gives null and so ends in the exception
        // below. An empty text is accepted as a list of no bundles.
        var names = bundle.PathOf(ManifestAsset) is { } path ? bundle.Load<string>(path) : null;
        // Trimming also removes the carriage return of Windows line ends, which would otherwise
        // become part of the name.
        var manifest = names?.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            ?? throw new InvalidDataException($"The bundle {manifestName} holds no manifest.");
        Log.Warning("[Asset Bundles] Loaded Bundles Manifest");
        onLoaded(manifest);
    });

    private void OnManifestLoaded(string[] manifest)
    {
        // Must be set first, because both steps below filter their names by it. The background
        // threads start next and can read while the required bundles hold up this thread.
        _manifest = manifest;
        StartLoadingBackgroundBundles();
        StartLoadingRequiredBundles();
    }

    // A bundle named in both lists is read once, as a required one, so that completion counts each bundle once.
    private void StartLoadingBackgroundBundles()
    {
        // Except also drops repeated names, as Distinct does for the required list.
        foreach (var name in _settings.PreloadBackgroundBundles.Except(_settings.PreloadRequiredBundles).Where(IsBundlePresentInManifest))
        {
            LoadBundleAsync(name, OnBundleLoaded);
        }
    }

    private void StartLoadingRequiredBundles()
    {
        // A name the manifest lacks is passed over without a message.
        foreach (var name in _settings.PreloadRequiredBundles.Distinct().Where(IsBundlePresentInManifest))
        {
            LoadBundle(name, OnBundleLoaded);
        }
    }

    private void OnBundleLoaded(AssetBundle bundle)
    {
        _loaded.Add(bundle);
        Log.Info($"[Asset Bundles] Bundle {bundle.Name} Loaded");
        // Compares with the length of the manifest: with three names, the third bundle to arrive
        // sets it off. If all of them are required bundles, the callback runs inside the
        // constructor, before the caller holds the loader.
        if (_loaded.Count == _manifest.Length)
        {
            Log.Warning("[Asset Bundles] All Bundles Loaded");
            _onDataLoaded();
        }
    }

    // A failure is thrown again on the main thread, where it is a fault like any other.
    private static void InBackground<T>(Func<T> work, Action<T> done, LoadPriority priority = LoadPriority.Normal)
    {
        // Fetched on the calling thread, so the worker need not look it up.
        var runtime = Runtime.Current;
        var worker = new Thread(() =>
        {
            T result = default!;
            Exception? failure = null;
            try
            {
                result = work();
            }
            catch (Exception caught)
            {
                // An exception that escapes a thread would end the process, so it is carried over
                // to the posted action.
                failure = caught;
            }

            runtime.Post(() => done(failure is null ? result : throw new InvalidOperationException("A bundle could not be read.", failure)));
        })
        {
            // A background thread does not keep the process alive when the game closes during a
            // read.
            IsBackground = true,
            Priority = priority switch
            {
                LoadPriority.Low => ThreadPriority.Lowest,
                LoadPriority.BelowNormal => ThreadPriority.BelowNormal,
                LoadPriority.Normal => ThreadPriority.Normal,
                _ => ThreadPriority.AboveNormal,
            },
        };
        worker.Start();
    }
}
