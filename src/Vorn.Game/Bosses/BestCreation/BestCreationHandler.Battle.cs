/*
 * Starts each round on the dance floor. InitBattle serves the first entry and ReturnToBattle the
 * later ones, and both end in StartBattle, which freezes the level, cuts the camera and 0.1
 * seconds later returns control. From then on a per-frame check kills the cat when a collider in
 * kill_mask comes within projecticleRadius. The portal trigger is armed at the same moment, and
 * entering it stops the check and switches to Arena2.
 */
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.BestCreation;

// The dance floor, at the first start and at every return.
public sealed partial class BestCreationHandler
{
    public SceneObject lightnight = null!;
    public CheckPoint battleCheckPoint = null!;

    /// <summary>Leaves the kill circle off.</summary>
    public bool isBHOff;

    public float projecticleRadius = 0.5f;
    public LayerMask kill_mask;

    /// <summary>
    /// Kept apart from Pending, so the check can be stopped and restarted without cancelling the
    /// waits that lead to another step.
    /// </summary>
    private readonly RoutineGroup _killCircle = new();

    private BestCreationArenaHandler Floor => animationHandler.arenaHeandler;

    private static void ResumePlay()
    {
        core.GC.LevelStarted = true;
        core.GC.canPause = true;
        Cat.ResetPlayer(true);
        Cat.mouseDrag.drag = true;
    }

    private void InitBattle()
    {
        filter.Enabled = false;
        battleTheme.Play();
        InBossBattleState = true;
        core.UI.ShowWindow(Windows.GAME);
        Log.Error("InitBattle!");
        firstPartTheme.Stop();
        WakeBoss();
        StartBattle();
        Pending.Wait(1, () => fade.StartFadeOut(1.5f, 0));
    }

    private void ReturnToBattle()
    {
        ResetGlitch();
        core.UI.ShowWindow(Windows.GAME);
        filter.SweepUp();
        fade.StartFadeOut(1.5f, 0.1f);
        lightnightLoop.Stop();
        // An initialized boss only has his states reset. When the level is entered at this step he
        // still needs WakeBoss, which also hides the maze and the dialogue scenery.
        if (animationHandler.isInitialized)
        {
            core.GC.ReActivateCheckPoint(battleCheckPoint);
            animationHandler.ResetStates();
        }
        else
        {
            WakeBoss();
        }

        StartBattle();
    }

    private void WakeBoss()
    {
        firstPart.SetActive(false);
        dialoguePart.SetActive(false);
        core.GC.ActivateCheckPoint(battleCheckPoint);
        animationHandler.Init(this, null);
    }

    private void StartBattle()
    {
        // The cursor is kept on the screen, so the cat must not follow it while the camera cuts.
        FreezeLvl();
        lightnight.Transform.Position = new Vector3(0, 0, 3);
        fade.screenShake = 0.1f;
        Pending.Wait(1, fade.ResetScreenShake);
        HideArenaTimer();
        ShowShot(Shot.Battle);
        Floor.animPortal.SetTrigger(PORTAL_OFF_HASH);
        // The portal is armed only here, so it cannot send the cat away while the level is still
        // frozen for the cut.
        Pending.Wait(0.1f, () =>
        {
            ResumePlay();
            StartTrackProjecticles();
            Floor.portalTrigger.OnTriggerEnter = EnterPortal;
        });
    }

    private void EnterPortal()
    {
        _killCircle.StopAll();
        Cat.Unvisible();
        SwitchTo(Step.Arena2);
    }

    private void StartTrackProjecticles()
    {
        // StartBattle runs every round, so the old check is stopped first to keep a single one
        // running.
        _killCircle.StopAll();
        _killCircle.EachFrame(() => !isBHOff, () =>
        {
            // An invisible cat is spared whatever it touches.
            if (!Cat.IsPlayerUnvisible && Physics2D.OverlapCircle(Cat.Position.XY, projecticleRadius, kill_mask) is not null)
                Cat.KillPlayer(Owner, false);
        });
    }
}
