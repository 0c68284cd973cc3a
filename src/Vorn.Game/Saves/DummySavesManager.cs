/*
 * Logs the calls and stores nothing, yet raises the events and runs the callbacks that a start
 * waits for.
 */
namespace Vorn.Saves;

/// <summary>For builds that keep nothing from one start to the next.</summary>
public sealed class DummySavesManager : BaseSavesManager
{
    public override void Initialize()
    {
        Log.Error("[DummySavesManager] Initialize");
        // Replaced before the event, so that its handlers find the new records.
        SavesData = new SaveDataContainer();
        SaveEvents.CallSaveSystemInitializedEvent();
    }

    public override void SaveUserProgress() => Log.Error("[DummySavesManager] SaveUserProgress");

    public override void LoadLocalUserProgress(Action? loaded = null)
    {
        Log.Error("[DummySavesManager] LoadUserProgress");
        // Raised though nothing was read; its handlers run before the loaded callback.
        SaveEvents.CallCloudSaveLoadedEvent();
        loaded?.Invoke();
    }

    public override void LoadCloudUserProgress(Action? loaded = null) => loaded?.Invoke();

    public override void ClearUserProgress() => Log.Error("[DummySavesManager] ClearUserProgress");

    public override void ClearSaves() => Log.Error("[DummySavesManager] ClearSaves");
}
