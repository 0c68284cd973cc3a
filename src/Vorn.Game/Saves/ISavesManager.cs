namespace Vorn.Saves;

public interface ISavesManager
{
    /// <summary>The current records. Fetch them each time: a load replaces them, and drops their subscribers.</summary>
    SaveDataContainer SavesData { get; }

    void Initialize();

    void SaveUserProgress();

    void LoadLocalUserProgress(Action? loaded = null);

    void LoadCloudUserProgress(Action? loaded = null);

    void ClearUserProgress();

    void ClearSaves();
}
