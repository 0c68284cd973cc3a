/*
 * Binds the shared drop helper to the heart's root and lets the boss decide whether she may help.
 */
namespace Vorn.Helpers.Princess;

/// <summary>The Princess, who drops hearts.</summary>
public sealed class PrincessHelper : DropHelper<PrincessBonusRoot>
{
    public override int ID => (int)HelpersManager.HelpersIds.Princess;

    protected override bool IsAllowedBy(BossBase boss) => boss.CanPrincessHelp();
}
