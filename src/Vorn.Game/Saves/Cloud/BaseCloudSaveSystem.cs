/*
 * Makes a cloud system an asset, so that a manager can hold whichever subclass it is given.
 */
namespace Vorn.Saves.Cloud;

public abstract class BaseCloudSaveSystem : Asset, ICloudSaveSystem
{
    public abstract void Initialize();

    public abstract void SaveDataToCloud(string key, string data);

    public abstract void LoadDataFromCloud(string key, Action<string> onLoaded);

    public abstract void SynchroniseCloudData();

    public abstract void ClearCloudData();
}
