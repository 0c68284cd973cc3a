/*
 * Drives the level as a chain of steps. Init hands InitBossScene to the base class, which starts
 * the selected step, and InitStep clears the screen effects and calls the method that sets that
 * step up. Each step arms the triggers that lead to the next one by SwitchLevelStep. The steps
 * share the skull pool, the paddle, the fade and the pair HoldCat and ReleaseCat, which must
 * balance or the level stays frozen.
 */
namespace Vorn.Bosses.Lich;

/// <summary>The level of the Lich: a maze under a rain of skulls, a gnome, a lift, and a battle that has no ending.</summary>
public sealed partial class LichHandler : SceneHandlerBase
{
    /// <summary>The cat is moved a moment after the contact that sends it on, outside the physics step.</summary>
    private const float MoveDelay = 0.02f;

    private const float FadeOutDelay = 0.6f, Tremor = 0.1f;

    public PlanshetScript planshet = null!;
    public SkullPool pool = null!;
    public SceneObject platform_1 = null!;
    public SceneTrigger platformTrigger = null!;
    public CheckPoint liftCheckPoint = null!;
    public Animator level2Animator = null!;
    public SceneTrigger prepareBattleTrigger = null!;
    public CheckPoint battleCheckPoint = null!;

    [Authored] private Canvas _healthCanvas = null!;

    /// <summary>Also the values of the camera animator's "step".</summary>
    public enum Step
    {
        Maze,
        Gnome,
        Lift,
        Battle,
    }

    public LichAnimationHandler Boss => (LichAnimationHandler)bossBase!;
    public Step CurrentStep => (Step)selectedStep;

    private static GrayscaleEffect fade => core.refs.Grayscale;

    public override void Init()
    {
        _healthCanvas.Camera = core.refs.GeneralCamera;
        InternalInit(InitBossScene);
    }

    public override void InitStep(int step)
    {
        Log.Error("InitStep: " + step);
        // A step can start while an earlier fade or tremor is still running, so both are cleared
        // before the step sets its own.
        fade.ResetScreenShake();
        fade.ResetFade();
        pool.InitSkullPool();
        switch ((Step)step)
        {
            case Step.Maze:
                InitFirstPart();
                break;
            case Step.Gnome:
                OpenGnomePart();
                break;
            case Step.Lift:
                ShowPlatform();
                break;
            case Step.Battle:
                Startbattle();
                break;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // The paddle hangs from the cat, which outlives the scene.
        if (planshet.Exists)
            planshet.Owner.Destroy();
    }

    private void InitBossScene()
    {
        gnomeTrigger.OnTriggerEnter += StartGnomeDialog;
        SwitchLevelStep(selectedStep);
    }

    private void ShowPlatform()
    {
        Log.Info("ShowPlatform");
        // The gnome's dialogue also does this, but both bells can be rung without meeting him.
        // Init does nothing the second time.
        planshet.Init();
        // The maze is over: its bells, its exit and its rain are all shut off, or they could still
        // switch the step during the lift.
        l_trigger.OnTriggerEntered = r_trigger.OnTriggerEntered = null;
        firstPartEndTrigger.OnTriggerEnter -= FirstPartComplete;
        pool.StopRainOfSkull();
        platform_1.SetActive(true);
        fade.screenShake = Tremor;
        Routines.Wait(4, fade.ResetScreenShake);
        platformTrigger.OnTriggerEntered = StartMoveLift;
    }

    private void StartMoveLift()
    {
        Log.Info("StartMoveLift");
        fade.StartFadeIn("CAFFE7FF", 0.1f, 1, 0);
        Routines.Wait(FadeOutDelay, () => fade.StartFadeOut(2, 0));
        platformTrigger.OnTriggerEntered = null;
        ShowCamStepAnimation((int)Step.Lift, null);
        HoldCat();
        // The trigger for the battle is armed only once the cat stands at the lift, so it cannot
        // start the battle before the move.
        Routines.Wait(MoveDelay, () =>
        {
            PutCatAt(liftCheckPoint);
            ReleaseCat();
            level2Animator.SetTrigger(AnimatorConstants.TWO_LEVEL_HASH);
            prepareBattleTrigger.OnTriggerEntered = () => SwitchLevelStep((int)Step.Battle);
        });
    }

    private void Startbattle()
    {
        // Cleared here as well as armed in StartMoveLift, so the battle step leaves no way to
        // start itself again.
        prepareBattleTrigger.OnTriggerEntered = null;
        InBossBattleState = true;
        core.GC.ActivateCheckPoint(battleCheckPoint);
        HoldCat();
        // The boss wakes and the tremor begins after a wait of 2, while the camera move runs. The
        // end of that move stops the tremor and frees the cat, so it has to last longer than this
        // wait.
        Routines.Wait(2, () =>
        {
            fade.screenShake = Tremor;
            Boss.Init(this, null);
        });
        ShowCamStepAnimation((int)Step.Battle, () =>
        {
            fade.ResetScreenShake();
            ReleaseCat();
        });
    }

    private void HoldCat()
    {
        FreezeLvl();
        core.PlayerController.Freeze();
    }

    /// <summary>
    /// The camera is synchronised before the level and the controller are unfrozen, so play resumes
    /// with the view already in place.
    /// </summary>
    private void ReleaseCat()
    {
        core.SyncCoreMainCameraWithEmulator(sceneCamera);
        UnFreezeLvl();
        core.PlayerController.UnFrezze();
    }

    private static void PutCatAt(CheckPoint point)
    {
        core.GC.ReActivateCheckPoint(point);
        core.PlayerController.ResetPlayer(true);
    }
}
