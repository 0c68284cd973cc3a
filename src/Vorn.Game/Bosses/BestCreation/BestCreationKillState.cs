/*
 * Starts the death music and the level's KillBoss at once, lifts the fade after 2 seconds, and
 * after 3 shows the head and begins the ending dialogue.
 */
namespace Vorn.Bosses.BestCreation;

/// <summary>His death, which hands over to the level's ending.</summary>
public sealed class BestCreationKillState : BossState<BestCreationAnimationHandler>
{
    public override int ID => (int)BestCreationState.Kill;

    public override void Activate()
    {
        var level = Boss.bossHandler;
        level.Play(BestCreationHandler.Clip.KillState);
        level.PlayKillMusic();
        level.KillBoss();
        // Waits on Boss.Routines, so emptying Pending in KillBoss does not cancel it.
        Boss.Routines.Wait(2, () => Core.Instance.refs.Grayscale.StartFadeOut(1.5f, 0));
        Boss.Routines.Wait(3, () =>
        {
            // With no health left, ShowHead picks the death animation.
            Boss.head.ShowHead(true);
            level.StartEndingDialogue();
        });
    }

    public override void Deactivate() => Log.Error("PlayerKillBoss");
}
