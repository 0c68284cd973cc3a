namespace Vorn.Services.Bundles;

/// <summary>Hands out assets from the loaded bundles. Names and filters are matched without regard to case.</summary>
public interface IBundlesManager
{
    /// <summary>The first asset with this file name, without folder and extension.</summary>
    T? Get<T>(string fileName) where T : class;

    T[] GetAll<T>() where T : class;

    /// <summary>The assets whose paths contain the filter.</summary>
    T[] GetAll<T>(string filter) where T : class;

    /// <summary>Answers once for each bundle that holds this full path.</summary>
    void GetAsync<T>(string fileName, Action<T?> onLoaded) where T : class;

    /// <summary>Answers once for each bundle.</summary>
    void GetAsyncAll<T>(Action<T[]?> onLoaded) where T : class;
}
