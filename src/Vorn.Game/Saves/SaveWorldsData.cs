/*
 * World progress, judged against a total that is itself saved. Finished worlds are listed once
 * each, in the order first finished, so finishing one again does not make it the last.
 */
namespace Vorn.Saves;

public sealed class SaveWorldsData : SaveData
{
    public int TotalWorldsAmount = 6;
    public int SevenSealsWorldsAmount = 5;
    public List<string> FinishedWorlds = [];
    public bool HellOpened;

    public event Action<string>? OnWorldFinished;
    public event Action? OnAllWorldsFinished;

    public int FinishedWorldsAmount => FinishedWorlds.Count;

    public bool IsWorldFinished(string worldId) => FinishedWorlds.Contains(worldId);

    public bool AllWorldFinished() => FinishedWorldsAmount >= TotalWorldsAmount;

    public string GetLastFinishedWorldId() => FinishedWorlds.LastOrDefault("");

    public void AddFinishedWorld(string worldId)
    {
        // Raised before the id is listed, so a handler can still tell a first finish from a repeat
        // with IsWorldFinished.
        OnWorldFinished?.Invoke(worldId);
        if (!IsWorldFinished(worldId))
        {
            FinishedWorlds.Add(worldId);
        }

        // Checked on repeats too: with 6 of 6 listed, finishing any of them again raises the event
        // again.
        if (AllWorldFinished())
        {
            OnAllWorldsFinished?.Invoke();
        }
    }

    public override void Clear()
    {
        FinishedWorlds.Clear();
        HellOpened = false;
    }

    internal override void Repair() => (FinishedWorlds ??= []).RemoveAll(world => world is null);
}
