/*
 * Level progress: finished levels and running counters. Each counter goes up before its event, so
 * handlers read the new total. The number of finished levels also decides whether a cloud save
 * beats the local one.
 */
namespace Vorn.Saves;

public sealed class SaveLevelsData : SaveData
{
    public bool HellKeeperTalk;
    public List<SaveFinishedLevelData> FinishedLevels = [];
    public int LevelsSurvivalBonusses;
    public int CollectedLives;
    public int CollectedClocks;

    public event Action? OnAddedSurvivalBonus;
    public event Action? OnLiveCollected;
    public event Action? OnClockCollected;

    public void AddFinishedLevel(SaveFinishedLevelData data)
    {
        // The name alone identifies a level, and the first entry stays: after ("A", 3), adding
        // ("A", 7) changes nothing.
        if (!FinishedLevels.Exists(level => level.LevelName == data.LevelName))
        {
            FinishedLevels.Add(data);
        }
    }

    public void AddLevelSurvivalBonus()
    {
        LevelsSurvivalBonusses++;
        OnAddedSurvivalBonus?.Invoke();
    }

    public void CollectLive()
    {
        CollectedLives++;
        OnLiveCollected?.Invoke();
    }

    public void CollectClock()
    {
        CollectedClocks++;
        OnClockCollected?.Invoke();
    }

    public override void Clear()
    {
        HellKeeperTalk = false;
        FinishedLevels.Clear();
        LevelsSurvivalBonusses = 0;
        CollectedLives = 0;
        CollectedClocks = 0;
    }

    /// <summary>
    /// Drops null entries as well as nameless ones, since AddFinishedLevel reads the name of each
    /// entry.
    /// </summary>
    internal override void Repair() => (FinishedLevels ??= []).RemoveAll(level => level?.LevelName is null);
}
