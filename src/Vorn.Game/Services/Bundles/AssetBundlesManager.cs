namespace Vorn.Services.Bundles;

/// <summary>Placed in a scene, it loads the bundles in the content's AssetBundles folder and keeps them for the run.</summary>
public sealed class AssetBundlesManager : Component, IBundlesManager
{
    private static readonly RunLocal<AssetBundlesManager?> Placed = new();

    [Authored] public AssetBundlesSettings BundlesSettings = null!;

    /// <summary>Either way the assets come from the bundles: nothing else holds any.</summary>
    [Authored] public LoaderType AssetsLoadingVariant;

    public enum LoaderType
    {
        FromDatabase = 0,
        FromBundles = 1,
    }

    public event Action? AllBundlesLoaded;

    public static AssetBundlesManager? Instance => Placed.Value;

    public IAssetsLoader Loader { get; private set; } = null!;

    public T? Get<T>(string fileName) where T : class => Loader.Load<T>(fileName.ToLowerInvariant());

    public T[] GetAll<T>() where T : class => Loader.LoadAll<T>();

    public T[] GetAll<T>(string filter) where T : class => Loader.LoadAll<T>(filter);

    public void GetAsync<T>(string fileName, Action<T?> onLoaded) where T : class =>
        Loader.LoadAsync(fileName.ToLowerInvariant(), onLoaded);

    public void GetAsyncAll<T>(Action<T[]?> onLoaded) where T : class => Loader.LoadAsyncAll(onLoaded);

    protected override void Wake()
    {
        Placed.Value = this;
        Owner.KeepAcrossLoads();
        var folder = Path.Join(Assets.Root, AssetBundlesLoader.ManifestBundle);
        Loader = new AssetBundlesLoader(folder, BundlesSettings, () => AllBundlesLoaded?.Invoke());
    }
}
