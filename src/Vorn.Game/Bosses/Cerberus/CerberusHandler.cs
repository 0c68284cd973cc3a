/*
 * Leads the level through maze, cultists and battle, setting up each step in InitStep. The trigger
 * at the end of the maze moves on to the cultists; when their scene is over, the camera turns to
 * the arena and the dog is initialised. The end of its rise calls SwitchToBattle, which enters the
 * battle step. Much of this hangs on callbacks from camera shots and animations, so a lost
 * callback leaves the level where it is.
 */
namespace Vorn.Bosses.Cerberus;

/// <summary>The level of Cerberus: a maze, the cultists who call the dog, and the battle.</summary>
public sealed partial class CerberusHandler : SceneHandlerBase
{
    private const float RiseDelay = 2.5f;

    /// <summary>The end of the maze. Its object stands in the arena and is the check point for all that follows.</summary>
    public TriggerElement firstPartEndTrigger = null!;

    public CultistsAnimationHandler cultistsHandler = null!;
    public AudioSource source = null!;
    public AudioSource mainTheme = null!;
    public AudioSource death = null!;
    public AudioClip cultistsHour = null!;
    public AudioClip cerberusTheme = null!;
    public AudioClip soulsHour = null!;
    public AudioClip lighning = null!;
    public AudioConteiner sounds = null!;
    public Animator arenaAnimator = null!;
    public Transform safePointTr = null!;
    public Canvas healthCanvas = null!;

    public enum Step
    {
        Maze,
        Cultists,
        Battle,
    }

    /// <summary>The values of the camera animator's "step".</summary>
    public enum Shot
    {
        /// <summary>
        /// The values run on from 1, so Cultists is 2 and Outro 7; a shot added in the middle would
        /// shift the later ones away from the animator's values.
        /// </summary>
        Maze = 1,
        Cultists,
        Battle,
        FullPow,
        Trip,
        Kick,
        Outro,
    }

    public CerberusAnimationHandler Boss => (CerberusAnimationHandler)bossBase!;
    public Step CurrentStep => (Step)selectedStep;

    private static GrayscaleEffect fade => core.refs.Grayscale;

    public override void Init()
    {
        healthCanvas.Camera = core.refs.GeneralCamera;
        sounds.Init();
        mainTheme.Play();
        attackHandler.Init(this, Boss);
        fade.ResetScreenShake();
        InternalInit(() => SwitchLevelStep(selectedStep));
    }

    public override void InitStep(int step)
    {
        fade.ResetScreenShake();
        switch ((Step)step)
        {
            case Step.Maze:
                InitFirstPart();
                break;
            case Step.Cultists:
                InitCultists();
                break;
            // A level started here enters this step twice: first to bring the dog up, then from
            // SwitchToBattle, when isInitialized is true and the next case runs.
            case Step.Battle when !Boss.isInitialized:
                // The level was started at this step, and the dog has yet to rise.
                EnterArena();
                ShowShot(Shot.Battle, OnCamShowCerberus);
                break;
            case Step.Battle:
                InitBattle();
                break;
        }
    }

    public void ShowShot(Shot shot, Action? onComplete = null) => ShowCamStepAnimation((int)shot, onComplete);

    private void InitFirstPart()
    {
        fade.ResetFade();
        ShowShot(Shot.Maze);
        firstPartEndTrigger.OnTriggerEnter += FirstPartComplete;
    }

    private void FirstPartComplete()
    {
        core.GC.RestoreLifesCounter();
        // Unsubscribing keeps a second pass through the trigger from starting the cultists again.
        firstPartEndTrigger.OnTriggerEnter -= FirstPartComplete;
        SwitchLevelStep((int)Step.Cultists);
    }

    private void EnterArena()
    {
        fade.ResetFade();
        core.GC.ActivateCheckPoint(firstPartEndTrigger.Require<CheckPoint>());
        core.PlayerController.ResetPlayer(true);
    }

    private void InitCultists()
    {
        EnterArena();
        FreezeLvl();
        core.UI.HideWindow(Windows.GAME, 0);
        ShowShot(Shot.Cultists, OnCamShowCultists);
        source.PlayOneShot(cultistsHour);
    }

    private void OnCamShowCultists()
    {
        // Pausing stays off until SwitchToBattle, through the cultists' scene and the dog's rise.
        core.GC.canPause = false;
        source.Stop();
        death.PlayOneShot(soulsHour);
        fade.screenShake = 0;
        cultistsHandler.InitCultists(CultistsPartComplete);
        core.PlayerController.mouseDrag.canUseTimeIcon = false;
    }

    private void CultistsPartComplete()
    {
        ShowShot(Shot.Battle, OnCamShowCerberus);
        // The freeze holds until the camera shot ends and OnCamShowCerberus lifts it.
        FreezeLvl();
    }

    private void OnCamShowCerberus()
    {
        UnFreezeLvl();
        core.UI.ShowWindow(Windows.GAME);
        Routines.Wait(RiseDelay, () =>
        {
            // Init marks the dog as initialised at once, but SwitchToBattle runs only when the
            // rising animation ends.
            Boss.Init(this, SwitchToBattle);
            mainTheme.Clip = cerberusTheme;
            mainTheme.Play();
        });
    }

    private void SwitchToBattle()
    {
        core.GC.canPause = true;
        // Sets the launcher's pace before InitBattle makes it appear.
        SetPowFrequency(Boss.Hp);
        SwitchLevelStep((int)Step.Battle);
    }

    private void InitBattle()
    {
        powLuncher.Appear();
        Boss.ResetToIdleState();
        // Lets Icarus in from here on; ShowFullPow takes the flag away for each kick phase, and
        // FinishAttack gives it back if the dog lives.
        InBossBattleState = true;
    }
}
