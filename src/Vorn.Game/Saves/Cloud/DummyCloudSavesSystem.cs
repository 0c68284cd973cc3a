/*
 * Answers cloud calls at once with a log line, so a manager built on a cloud runs unchanged
 * without one.
 */
namespace Vorn.Saves.Cloud;

/// <summary>For builds without a cloud: each call is logged, and nothing is kept.</summary>
public class DummyCloudSavesSystem : BaseCloudSaveSystem
{
    protected virtual string Tag => "[DummyCloudSavesSystem]";

    public override void Initialize() => Note("Initialize");

    public override void SaveDataToCloud(string key, string data) => Note($"SaveDataToCloud: key:{key} data:{data}");

    public override void LoadDataFromCloud(string key, Action<string> onLoaded)
    {
        Note($"LoadDataFromCloud: key:{key}");
        // The empty text counts as no save, so the caller keeps its local records and still gets
        // its answer.
        onLoaded("");
    }

    public override void SynchroniseCloudData() => Note("SynchroniseCloudData");

    public override void ClearCloudData() => Note("ClearCloudData");

    private void Note(string call) => Log.Error(Tag + " " + call);
}
