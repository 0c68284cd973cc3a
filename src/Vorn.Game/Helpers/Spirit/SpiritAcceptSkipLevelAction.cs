namespace Vorn.Helpers.Spirit;

/// <summary>Pays the Spirit and finishes the level.</summary>
public sealed class SpiritAcceptSkipLevelAction : BaseDialogAction
{
    public override void Execute()
    {
        base.Execute();
        var core = Core.Instance;
        if (SpiritHelper.GetHelpLivesCost() is > 0 and var price)
        {
            core.PlayerController.RemoveLives(price);
            core.GC.ChangeLifesView();
            Log.Error($"helpLivesCost:{price} after player lifes: {core.PlayerController.Lifes}");
        }

        core.GameSession.Data.HelpersSessionData.SpiritHelpedAmount++;

        // The dialogue is about to hand back the cat and the HUD, which the finish must have the last word on.
        core.GC.LevelStarted = false;
        core.Wait(Time.Step / 2, core.GC.FinishLevel);
    }
}
