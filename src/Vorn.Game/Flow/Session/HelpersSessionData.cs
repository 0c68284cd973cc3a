/*
 * Plain counters and flags of one run; changing them raises no event.
 */
namespace Vorn.Flow.Session;

public sealed class HelpersSessionData
{
    public int PlayRickLevelsAmount;
    public bool JesusShieldBroken;
    public int SpiritHelpedAmount;
    public string SpiritRejectLevelName = "";
}
