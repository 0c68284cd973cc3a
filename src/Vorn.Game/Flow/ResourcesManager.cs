namespace Vorn.Flow;

/// <summary>Assets by path. It holds nothing, so the boot screen can use it before <see cref="Core"/> wakes.</summary>
public sealed class ResourcesManager
{
    public static ResourcesManager Instance { get; } = new();

    public T Get<T>(string path) where T : class => Assets.Get<T>(path);

    public IReadOnlyList<T> GetAll<T>(string path) where T : class => [.. Assets.GetAll<T>(path)];
}
