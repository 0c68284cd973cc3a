namespace Vorn.Services.Bundles;

/// <summary>A loader with no assets behind it: every question is answered with none, and at once.</summary>
public sealed class DatabaseAssetsLoader : IAssetsLoader
{
    public T? Load<T>(string fileName) where T : class => null;

    public T[] LoadAll<T>() where T : class => [];

    public T[] LoadAll<T>(string filter) where T : class => [];

    public void LoadAsync<T>(string fileName, Action<T?> onLoaded) where T : class => onLoaded(null);

    public void LoadAsyncAll<T>(Action<T[]?> onLoaded) where T : class => onLoaded(null);
}
