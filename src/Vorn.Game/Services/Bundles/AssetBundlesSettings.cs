namespace Vorn.Services.Bundles;

public sealed class AssetBundlesSettings : Asset
{
    public LoadPriority BundlesLoadPriority = LoadPriority.Low;
    public List<string> PreloadBackgroundBundles = [];
    public List<string> PreloadRequiredBundles = [];

    /// <summary>For the one who packs them: every bundle of the game, whether it is preloaded or not.</summary>
    public List<string> AllBundles = [];
}
