namespace Vorn.Services.Bundles;

/// <summary>How readily the machine gives its time to a bundle read in the background.</summary>
public enum LoadPriority
{
    Low,
    BelowNormal,
    Normal,
    High,
}
