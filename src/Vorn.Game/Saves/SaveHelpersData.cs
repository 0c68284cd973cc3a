/*
 * Remembers unlocked helpers and the worlds where Icar was used, each listed once, and tells
 * subscribers after the list is up to date.
 */
namespace Vorn.Saves;

public sealed class SaveHelpersData : SaveData
{
    public List<HelpersManager.HelpersIds> UnlockedHelpers = [];
    public List<string> IcarUsedWorlds = [];

    public event Action<HelpersManager.HelpersIds>? OnHelperUnlocked;
    public event Action<string>? OnIcarUsed;

    public bool IsHelperUnlocked(HelpersManager.HelpersIds id) => UnlockedHelpers.Contains(id);

    public void UnlockHelper(HelpersManager.HelpersIds id)
    {
        // Returning here keeps the event to the first unlock.
        if (IsHelperUnlocked(id))
        {
            return;
        }

        UnlockedHelpers.Add(id);
        OnHelperUnlocked?.Invoke(id);
    }

    public void IcarUsed(string worldId)
    {
        if (!IcarUsedWorlds.Contains(worldId))
        {
            IcarUsedWorlds.Add(worldId);
        }

        // Outside the check, so a repeated use in the same world raises the event again though the
        // list stays as it was.
        OnIcarUsed?.Invoke(worldId);
    }

    public override void Clear()
    {
        UnlockedHelpers.Clear();
        IcarUsedWorlds.Clear();
    }

    internal override void Repair()
    {
        UnlockedHelpers ??= [];
        (IcarUsedWorlds ??= []).RemoveAll(world => world is null);
    }
}
