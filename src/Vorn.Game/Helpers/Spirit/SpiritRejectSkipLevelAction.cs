namespace Vorn.Helpers.Spirit;

/// <summary>Sends the Spirit away for the rest of the level.</summary>
public sealed class SpiritRejectSkipLevelAction : BaseDialogAction
{
    public override void Execute()
    {
        base.Execute();
        var core = Core.Instance;
        core.GameSession.Data.HelpersSessionData.SpiritRejectLevelName = core.LM.CurrentLevel.levelName;
        SpiritHelper.Registered?.DisappearCharacter();
    }
}
