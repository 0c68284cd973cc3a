/*
 * Base for saves managers that are assets: fresh records exist before Initialize runs, and only
 * this class or a subclass can replace them.
 */
namespace Vorn.Saves;

public abstract class BaseSavesManager : Asset, ISavesManager
{
    public SaveDataContainer SavesData { get; protected set; } = new();

    public abstract void Initialize();

    public abstract void SaveUserProgress();

    public abstract void LoadLocalUserProgress(Action? loaded = null);

    public abstract void LoadCloudUserProgress(Action? loaded = null);

    public abstract void ClearUserProgress();

    public abstract void ClearSaves();
}
