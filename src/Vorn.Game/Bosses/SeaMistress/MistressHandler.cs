/*
 * Drives the level as a chain of steps, moved on mostly by the cat touching a trigger that an
 * earlier step armed. Init prepares the salvos and pads and starts the selected step, and InitStep
 * maps a step number to its method. A method that moves the cat down uses Descend for checkpoint,
 * camera and music filter, and Await for the next trigger. The second and third screens share one
 * step, so SecondPartComplete is called straight from its trigger and not through InitStep.
 */
namespace Vorn.Bosses.SeaMistress;

/// <summary>The level of the Sea Mistress. This file walks the cat down through three screens to her captive.</summary>
public sealed partial class MistressHandler : SceneHandlerBase
{
    private const float SweepSeconds = 3;

    public TriggerElement firstPartEndTrigger = null!;
    public TriggerElement secondPartEndTrigger = null!;
    public TriggerElement thirdPartEndTrigger = null!;
    public CheckPoint firstPartCheckPoint = null!;
    public CheckPoint secondPartCheckPoint = null!;
    public CheckPoint thirdPartCheckPoint = null!;
    public Animator firstPartRay = null!;
    public Animator secondPartRay = null!;
    public Canvas healthCanvas = null!;
    public Animator postFXAnim = null!;
    public AudioSource musicSource = null!;
    public AudioSource oneShotShource = null!;
    public SceneObject EndingObject = null!;

    /// <summary>
    /// Cast to and from the integer selectedStep, so reordering the members changes which step a
    /// given number starts.
    /// </summary>
    public enum Step
    {
        FirstPart,
        LaterParts,
        Cell,
        Battle,
    }

    /// <summary>The values of the camera animator's "step".</summary>
    public enum Shot
    {
        SecondPart = 1,
        ThirdPart,
        Cell,
        Breach,
        /// <summary>
        /// Five is left out, so the value is written here, and Pursuit follows as 7. The numbers go
        /// to the animator as they are.
        /// </summary>
        Ending = 6,
        Pursuit,
    }

    /// <summary>The values of "step" on <see cref="postFXAnim"/>.</summary>
    public enum Look
    {
        Conversation = 1,
        Pursuit,
        Defeated,
    }

    /// <summary>
    /// The cast throws if bossBase holds another kind of boss.
    /// </summary>
    public MistressAnimationHandler Boss => (MistressAnimationHandler)bossBase!;
    public Step CurrentStep => (Step)selectedStep;
    public GrayscaleEffect fade => core.refs.Grayscale;

    /// <summary>The plate or key that the level is waiting for the cat to touch.</summary>
    public TriggerElement? Awaited { get; private set; }

    public override void Init()
    {
        EndingObject.SetActive(false);
        healthCanvas.Camera = core.refs.GeneralCamera;
        musicSource.Play();
        // The level begins at whatever selectedStep holds, so each step's method has to set up
        // what it needs itself.
        InternalInit(() => SwitchLevelStep(selectedStep));
        // The salvos gather their rockets here, inactive ones included, so that they are ready
        // before a pad wakes one.
        foreach (var root in RocketRoots)
            root.Init(Boss);
        foreach (var pad in RocketActivateTriggers)
            pad.OnTriggerEnter += OnRocketTriggerEnter;
    }

    public override void InitStep(int step)
    {
        Log.Error("InitStep: " + step);
        switch ((Step)step)
        {
            case Step.FirstPart:
                InitFirstPart();
                break;
            case Step.LaterParts:
                FirstPartComplete();
                break;
            case Step.Cell:
                ThirdPartComplete();
                break;
            case Step.Battle:
                InitBattle();
                break;
        }
    }

    public void ShowShot(Shot shot, Action? onComplete = null) => ShowCamStepAnimation((int)shot, onComplete);

    public void ShowLook(Look look) => postFXAnim.SetInt(AnimatorConstants.STEP_HASH, (int)look);

    public void ChangeMusicTo(AudioClip musicClip) => CoreUtils.SwitchAudioSourceClip(musicSource, musicClip);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Existing may be null when the scene is torn down, and then there is no shake left to
        // reset.
        Core.Existing?.refs.Grayscale.ResetScreenShake();
    }

    /// <summary>
    /// Leaves canPause alone; a caller that needs pausing back sets it too, as the end of a
    /// dialogue does.
    /// </summary>
    private static void GiveControl()
    {
        core.GC.LevelStarted = true;
        core.PlayerController.mouseDrag.Enabled = true;
    }

    // A plate reports every visit, and the cat comes back to life on it.
    private void Await(TriggerElement trigger, Action onReached)
    {
        Awaited = trigger;
        trigger.OnTriggerEnter = () =>
        {
            (trigger.OnTriggerEnter, Awaited) = (null, null);
            // The old trigger is cleared first because this call may arm the next one.
            // FirstPartComplete, for example, sets Awaited to the second plate, and clearing
            // afterwards would wipe that out.
            onReached();
        };
    }

    private void InitFirstPart()
    {
        Log.Warning("InitFirstPart");
        Await(firstPartEndTrigger, () => SwitchLevelStep((int)Step.LaterParts));
        fade.ResetFade();
        core.SyncCoreMainCameraWithEmulator(sceneCamera);
        GiveControl();
    }

    private void FirstPartComplete()
    {
        Log.Warning("FirstPartComplete!");
        firstPartRay.SetTrigger(AnimatorConstants.DISSOLVE_HASH);
        Descend(firstPartCheckPoint, Shot.SecondPart, cutoff: 1000);
        Await(secondPartEndTrigger, SecondPartComplete);
    }

    private void SecondPartComplete()
    {
        Log.Warning("SecondPartComplete!");
        secondPartRay.SetTrigger(AnimatorConstants.DISSOLVE_HASH);
        Descend(secondPartCheckPoint, Shot.ThirdPart, cutoff: 1500);
        Await(thirdPartEndTrigger, () => SwitchLevelStep((int)Step.Cell));
    }

    /// <summary>
    /// Awaits nothing itself: the next trigger is the key, which OpenKeyCell arms, so Awaited stays
    /// null until then.
    /// </summary>
    private void ThirdPartComplete()
    {
        Log.Warning("ThirdPartComplete!");
        Descend(thirdPartCheckPoint, Shot.Cell, cutoff: 2000);
        shrimpsCrowdAnim.Owner.SetActive(true);
        // InitBattle takes this handler off again, so the talk can't begin during the pursuit.
        ricardoTrigger.OnTriggered = _ => StartRicardoDialog();
    }

    private void Descend(CheckPoint checkPoint, Shot shot, float cutoff)
    {
        core.GC.ActivateCheckPoint(checkPoint);
        // A quick cat is dead or talking before the camera has caught up.
        ShowShot(shot, () => core.GC.canPause = core.GC.LevelStarted);
        // Each screen lets more of the music through, with cutoffs of 1000, 1500 and 2000, until
        // the battle lifts the filter to 22000.
        CoreUtils.ChangeValueByDuration(musicSource.LowPass, cutoff, SweepSeconds, value => musicSource.LowPass = value);
    }
}
