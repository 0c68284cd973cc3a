namespace Vorn.Saves.Cloud;

public interface ICloudSaves
{
    /// <summary>Writes the snapshot and tells whether that worked. Dropped, unanswered, while a save or load runs.</summary>
    void Save(string data, Action<bool> complete);

    /// <summary>Reads the snapshot. Dropped, unanswered, while a save or load runs.</summary>
    void Load(Action<string> onLoaded);

    void Clear(Action<bool>? complete);
}
