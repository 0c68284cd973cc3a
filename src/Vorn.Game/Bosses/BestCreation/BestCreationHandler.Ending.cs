/*
 * Leads from the boss's death to the won level. KillBoss calls off the battle and, after 0.6
 * seconds, puts the cat back at the battle checkpoint and holds it there. The kill state later
 * calls StartEndingDialogue, whose end runs ReleasIcarus, and that fades to white, shows Icarus
 * and finally wins the level through PlayerKillBoss.
 */
namespace Vorn.Bosses.BestCreation;

// His death, his last words, and the cage.
public sealed partial class BestCreationHandler
{
    public SceneObject arena = null!;
    public SceneObject geometry = null!;
    public SceneObject icarus = null!;
    public DialogueBlueprint DavidOutroDialogue = null!;

    public void KillBoss()
    {
        // Comes first, so no waiting step change can bring the battle back.
        Pending.StopAll();
        arena2.Abandon();
        Floor.portalTrigger.OnTriggerEnter = null;
        _killCircle.StopAll();
        FeskObjectPool.instance.DisableActiveBullets();

        ResetGlitch();
        HideHud();
        Play(Clip.KillStep);
        FreezeLvl();
        ShowShot(Shot.Battle);
        // Waits on Routines, which the Pending.StopAll above does not touch.
        Routines.Wait(0.6f, () =>
        {
            UnFreezeLvl();
            core.GC.ReActivateCheckPoint(battleCheckPoint);
            Cat.ResetPlayer(true);
            // Comes after the unfreeze and the reset, so that the hold has the last word.
            HoldCat();
            arena.SetActive(false);
            geometry.SetActive(false);
        });
    }

    public void StartEndingDialogue()
    {
        healthCanvas.Owner.SetActive(false);
        core.DialoguesManager.StartDialog(DavidOutroDialogue, ReleasIcarus);
        HoldCat();
        Routines.Wait(0.5f, HideHud);
    }

    // Leaving a pause would bring the HUD back over the ending.
    private static void HoldCat()
    {
        Cat.Freeze();
        Cat.mouseDrag.IsDragLocked = true;
        core.GC.canPause = false;
    }

    private void ReleasIcarus()
    {
        HoldCat();
        HideHud();
        fade.StartFadeIn("FFFFFFFF", 6, 1, 0);
        fade.screenShake = 1;
        Play(Clip.Release);
        // The fade is given 6 seconds, so the cut comes about 2.1 seconds after the screen is
        // covered.
        Routines.Wait(8.1f, () =>
        {
            ShowShot(Shot.Ending, HoldCat);
            fade.ResetFade();
            fade.ResetScreenShake();
            icarus.SetActive(true);
            Routines.Wait(3.5f, PlayerKillBoss);
        });
    }

    private void PlayerKillBoss()
    {
        // Undoes the drag lock that HoldCat set at each stage of the ending.
        Cat.mouseDrag.IsDragLocked = false;
        fade.ResetScreenShake();
        WinLevel(HelpersManager.HelpersIds.Icarus);
    }
}
