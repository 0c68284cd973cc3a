namespace Vorn.Tools.Bot.Strategies;

/// <summary>Enters a world not yet finished, or else any, after a word with the keeper if no portal is open.</summary>
[Plays(LevelsConstans.LEVEL_SEVEN_SEALS)]
internal sealed class HubStrategy : Strategy
{
    private readonly int _whim = Time.Frame / 15;

    protected override void Think()
    {
        var saves = Core.Instance.Saves.SavesData;
        var portals = Stage.FindAll<WorldTrigger>().FindAll(portal => portal.Get<Collider>() is { IsRunning: true });
        var people = Stage.FindAll<SevenSealsCharacter>();

        // The last of the key worlds is the one that frees Icarus.
        if (SeeksIcarus)
            portals.Reverse();
        Component? target = saves.Levels.HellKeeperTalk
            ? portals.Find(portal => !saves.Worlds.IsWorldFinished(portal.worldId))
                ?? portals.ElementAtOrDefault(_whim % Math.Max(portals.Count, 1))
            : people.Find(person => person is SevenSealsHellCharacter)?.Trigger;

        foreach (var other in portals.Concat<Component>(people.Select(person => person.Trigger)))
        {
            // What the cat already stands on cannot be kept off, and has had its say.
            if (other != target && other.Get<Collider>()?.Distance(Cat) > Player.player_collider.Radius)
                Avoid(other);
        }
        if (target is not null)
            FindTheWay(target);
    }
}
