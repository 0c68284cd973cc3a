namespace Vorn.Saves.Cloud;

public interface ICloudSaveSystem
{
    void Initialize();

    void SaveDataToCloud(string key, string data);

    /// <summary>Answers with the stored text, or the empty text when there is none to be had.</summary>
    void LoadDataFromCloud(string key, Action<string> onLoaded);

    void SynchroniseCloudData();

    void ClearCloudData();
}
