namespace Vorn.Saves.Cloud;

/// <summary>No snapshot at all: a save says it is done, a load finds nothing, and there is nothing to clear.</summary>
public sealed class DummyCloudSaves : ICloudSaves
{
    public DummyCloudSaves() => Log.Warning("[CLOUD SAVE] Dummy cloud save initialized");

    public void Save(string data, Action<bool> complete) => complete(true);

    public void Load(Action<string> onLoaded) => onLoaded("");

    public void Clear(Action<bool>? complete) => complete?.Invoke(false);
}
