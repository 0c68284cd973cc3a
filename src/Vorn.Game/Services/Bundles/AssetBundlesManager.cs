namespace Vorn.Services.Bundles;

/// <summary>Placed in a scene, it loads the bundles in the content's AssetBundles folder and keeps them for the run.</summary>
public sealed class AssetBundlesManager : Component
{
    private static readonly RunLocal<AssetBundlesManager?> Placed = new();

    [Authored] public AssetBundlesSettings BundlesSettings = null!;

    public event Action? AllBundlesLoaded;

    public static AssetBundlesManager? Instance => Placed.Value;

    public IBundlesManager Bundles { get; private set; } = null!;

    protected override void Wake()
    {
        Placed.Value = this;
        Owner.KeepAcrossLoads();
        var folder = Path.Join(Assets.Root, AssetBundlesLoader.ManifestBundle);
        Bundles = new AssetBundlesLoader(folder, BundlesSettings, () => AllBundlesLoaded?.Invoke());
    }
}
