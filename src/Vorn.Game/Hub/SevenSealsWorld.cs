namespace Vorn.Hub;

/// <summary>One world's corner of the hub: its portal, and what the world leaves there once it is finished.</summary>
public sealed class SevenSealsWorld
{
    /// <summary>Where the cat comes out of the world.</summary>
    [Authored] public SceneObject ExitPoint = null!;
    [Authored] public SevenSealsKey Key = null!;
    [Authored] public SceneObject WorldCompleteMarker = null!;
    public SevenSealsCharacter? Character;

    /// <summary>Absent for the first world, whose portal has rules of its own.</summary>
    public WorldTrigger? WorldTrigger;

    private string _worldId = "";

    public string WorldId { get => WorldTrigger?.worldId ?? _worldId; set => _worldId = value; }

    private static SaveDataContainer Saves => Core.Instance.Saves.SavesData;

    private static WorldsSessionData Session => Core.Instance.GameSession.Data.WorldsSessionData;

    public bool IsFinished() => Saves.Worlds.IsWorldFinished(WorldId);

    public bool IsFinishedInCurrentSession() => Session.FinishedWorlds.Contains(WorldId);

    public bool IsLastFinishedWorld() => WorldId == Session.GetLastFinishedWorld();

    public void Init()
    {
        UpdateWorldTrigger();
        var won = IsFinished() && Saves.Levels.HellKeeperTalk;
        Character?.SetVisible(won);
        Key.SetVisible(won);
        WorldCompleteMarker.SetActive(won && !IsFinishedInCurrentSession());
        if (won)
            ExitPoint.SetActive(!IsFinishedInCurrentSession());
    }

    public void UpdateWorldTrigger() =>
        WorldTrigger?.SetCollidersEnabled(!IsLastFinishedWorld() && (IsFinished() || Saves.Levels.HellKeeperTalk));
}
