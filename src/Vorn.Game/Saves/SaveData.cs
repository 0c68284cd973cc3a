namespace Vorn.Saves;

/// <summary>A record of the save file. Its public fields, in the order written, are its JSON keys.</summary>
public abstract class SaveData
{
    public virtual void Clear()
    {
    }

    /// <summary>Puts defaults in place of whatever a loaded text left missing or out of range.</summary>
    internal virtual void Repair()
    {
    }
}
