namespace Vorn.Hub;

/// <summary>Icarus waits in the hub only until his strike has been used once.</summary>
public sealed class SevenSealsIcarusCharacter : SevenSealsCharacter
{
    public override void SetVisible(bool visibleState)
    {
        var helpers = Core.Instance.Saves.SavesData.Helpers;
        base.SetVisible(helpers.IsHelperUnlocked(HelpersManager.HelpersIds.Icarus) && helpers.IcarUsedWorlds.Count == 0);
    }
}
