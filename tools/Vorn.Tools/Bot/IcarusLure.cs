namespace Vorn.Tools.Bot;

/// <summary>Icarus comes only after a death, and the bot seldom dies. This runs the cat into a wall until he has come.</summary>
internal sealed class IcarusLure
{
    /// <summary>So that the strike falls into a fight that is under way.</summary>
    private const int FramesOfFairFight = 15 * 60;

    private int _framesOfFight;

    /// <summary>Tells whether it has taken the mouse for this frame.</summary>
    public bool Act(Hands hands)
    {
        var core = Core.Instance;
        var helpers = core.Saves.SavesData.Helpers;
        if (!helpers.IsHelperUnlocked(HelpersManager.HelpersIds.Icarus) || helpers.IcarUsedWorlds.Contains(core.LR.CurrentWorldId)
            || !core.GC.LevelStarted || Stage.Find<SceneHandlerBase>() is not { InBossBattleState: true, bossBase: { } boss }
            || ++_framesOfFight < FramesOfFairFight || !boss.CanIcarHelp())
        {
            return false;
        }

        hands.Hold();
        if (!core.PlayerController.mouseDrag.drag)
            hands.Click();
        hands.MoveMouse(new Vector2(0, -Screen.Height));
        return true;
    }
}
