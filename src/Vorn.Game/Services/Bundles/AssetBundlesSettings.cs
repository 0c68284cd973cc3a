namespace Vorn.Services.Bundles;

public sealed class AssetBundlesSettings : Asset
{
    public List<string> PreloadBackgroundBundles = [];
    public List<string> PreloadRequiredBundles = [];
}
