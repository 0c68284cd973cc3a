namespace Vorn.Services.Bundles;

/// <summary>Where a bundle manager takes its assets from. A picture is a <see cref="Sprite"/> and anything else a string.</summary>
public interface IAssetsLoader
{
    /// <summary>The first asset with this file name, without folder and extension, in any letter case.</summary>
    T? Load<T>(string fileName) where T : class;

    T[] LoadAll<T>() where T : class;

    /// <summary>The assets whose paths contain the filter, in any letter case.</summary>
    T[] LoadAll<T>(string filter) where T : class;

    /// <summary>Answers once for each bundle that holds this full path, as the bundle lists it.</summary>
    void LoadAsync<T>(string fileName, Action<T?> onLoaded) where T : class;

    /// <summary>Answers once for each bundle.</summary>
    void LoadAsyncAll<T>(Action<T[]?> onLoaded) where T : class;
}
