namespace Vorn.Flow;

/// <summary>Assets by path, on an object of its own that outlives every scene.</summary>
public sealed class ResourcesManager : Component
{
    public const string TemplatePath = "ResourcesManager";

    private static readonly RunLocal<ResourcesManager?> Stored = new(() => null);

    /// <summary>
    /// A level's settings make it when no bundles are loaded; the boot screen, and a scene that loads bundles of its own,
    /// find it made at their first call.
    /// </summary>
    public static ResourcesManager Instance => Stored.Value is { Exists: true } made ? made : Create();

    public T Get<T>(string path) where T : class => Assets.Get<T>(path);

    public IReadOnlyList<T> GetAll<T>(string path) where T : class => [.. Assets.GetAll<T>(path)];

    /// <summary>Makes it from its template, unless it is there already: every level asks, and one is enough for a run.</summary>
    public static ResourcesManager Create()
    {
        if (Stored.Value is { Exists: true } made)
            return made;

        var manager = Stored.Value = Assets.Get<Template>(TemplatePath).Spawn().Require<ResourcesManager>();
        manager.Owner.KeepAcrossLoads();
        return manager;
    }
}
