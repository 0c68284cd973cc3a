namespace Vorn.Saves.Cloud;

/// <summary>For builds without a cloud.</summary>
public sealed class DummyCloudSavesSystem : BaseCloudSaveSystem
{
    public override void Initialize() => Note("Initialize");

    public override void SaveDataToCloud(string key, string data) => Note($"SaveDataToCloud: key:{key} data:{data}");

    public override void LoadDataFromCloud(string key, Action<string> onLoaded)
    {
        Note($"LoadDataFromCloud: key:{key}");
        onLoaded("");
    }

    public override void ClearCloudData() => Note("ClearCloudData");

    private static void Note(string call) => Log.Error("[DummyCloudSavesSystem] " + call);
}
