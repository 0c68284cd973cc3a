/*
 * Sets up the level and carries it from the approach into the battle. Init prepares the turrets
 * and hands InitBossScene to the base class, which readies the boss and switches to the selected
 * step. In the first part the button waits for the cat, and FirstPartComplete then switches to the
 * battle. InitBattle gives the same button its second role, as the lever's trigger, and connects
 * the cherubs and the reels to the handlers in the other parts of this class.
 */
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Slots;

/// <summary>The level of the slot machine. This file leads from the way to the lever into the battle.</summary>
public sealed partial class SlotMachineHandler : SceneHandlerBase
{
    /// <summary>
    /// The music's filter opens by 1400 a second, so a start at 7000 would take 5 seconds to reach
    /// 14000.
    /// </summary>
    private const float OpenCutoff = 14000, CutoffPerSecond = 1400;

    /// <summary>Pulls the lever. It ends the first part, and is the check point for all that follows.</summary>
    public SceneTriggerSprite buttonTrigger = null!;

    public SlotMashineVerticalLasersHandler VerticalLasers = null!;
    public SlotMashineHorizontalLasersHandler HorizontalLasers = null!;
    public Animator bulbsAnim = null!;
    public Animator levelAnim = null!;
    public Animator arenaAnim = null!;
    public AnimationFinishEventObserver IntroLogoObserver = null!;
    public AnimationFinishEventObserver WinLogoObserver = null!;
    public AnimationFinishEventObserver WildLogoObserver = null!;
    public Canvas healthCanvas = null!;
    public SlotMashineHealthBarHandler HealthBarHandler = null!;
    public AudioSource MusicSource = null!;
    public AudioSource BossSource = null!;
    public AudioClip BossTurnOn = null!;
    public AudioClip SwitchActivate = null!;
    public AudioClip MainTheme = null!;

    public enum Step
    {
        FirstPart,
        Battle,
    }

    public SlotMachineAnimationHandler Boss => (SlotMachineAnimationHandler)bossBase!;

    private static GrayscaleEffect fade => core.refs.Grayscale;

    /// <summary>
    /// Assigns the finish action instead of adding to it, so showing a logo again does not pile up
    /// handlers.
    /// </summary>
    public static void ShowLogo(AnimationFinishEventObserver logo)
    {
        logo.Owner.SetActive(true);
        logo.OnFinishedAction = () => logo.Owner.SetActive(false);
    }

    public override void Init()
    {
        // Comes first because _allTurrets is empty until then, and stopping or activating the
        // turrets would do nothing.
        InitTurrets();
        MusicSource.Play();
        InternalInit(InitBossScene);
    }

    public override void InitStep(int step)
    {
        fade.screenShake = 0;
        Log.Error("InitStep: " + step);
        switch ((Step)step)
        {
            case Step.FirstPart:
                InitFirstPart();
                break;
            // A direct start puts the battle off by 0.2 seconds. This guarded case has to stand
            // before the plain one, which would otherwise take both.
            case Step.Battle when core.isDirectStart:
                Routines.Wait(0.2f, InitBattle);
                break;
            case Step.Battle:
                InitBattle();
                break;
        }
    }

    public override void PickUpAttackTrigger() => Boss.PickUpPow();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // These two groups belong to this class and are separate from Routines, so it stops them
        // itself.
        _spinTimers.StopAll();
        _tripleRoutines.StopAll();
    }

    private void InitBossScene()
    {
        fade.ResetScreenShake();
        // Gives the boss its reference to this handler, which its Appear, its damage and its lever
        // events rely on. The step is switched last, because the battle may begin with it.
        Boss.Init(this, null);
        HealthBarHandler.Init();
        HealthBarHandler.SetVisible(false);
        SwitchLevelStep(selectedStep);
    }

    private void InitFirstPart()
    {
        Log.Error("InitFirstPart");
        buttonTrigger.OnTriggerEntered = FirstPartComplete;
    }

    private void FirstPartComplete()
    {
        buttonTrigger.OnTriggerEntered = null;
        SwitchLevelStep((int)Step.Battle);
    }

    /// <summary>
    /// Must run once for a scene, as its event subscriptions would add up and a death or a spin
    /// would be handled twice.
    /// </summary>
    private void InitBattle()
    {
        core.UI.HideWindow(Windows.GAME, 0);
        // InCutScene holds back the pause key and Icarus until the dialogue after the first spin
        // clears it. InBossBattleState is one of the conditions for the other two helpers.
        InCutScene = InBossBattleState = true;
        ShowLogo(IntroLogoObserver);

        BossSource.Clip = MainTheme;
        BossSource.Play();
        BossSource.PlayOneShot(SwitchActivate);
        BossSource.PlayOneShot(BossTurnOn);
        Routines.EachFrame(() => MusicSource.LowPass < OpenCutoff, () => MusicSource.LowPass += Time.Delta * CutoffPerSecond);
        healthCanvas.Camera = core.refs.GeneralCamera;
        HealthCanvasGroup!.Alpha = 1;

        buttonTrigger.SetTrigerActive();
        buttonTrigger.PlayTriggerSound();
        buttonTrigger.OnTriggerEntered = ButtonPressed;
        core.GC.ReActivateCheckPoint(buttonTrigger.Require<CheckPoint>());
        core.PlayerController.ResetPlayer(true);
        ShowShot(Shot.Battle);

        bulbsAnim.SetTrigger(THREE_X_X_HASH);
        foreach (var cherub in cherubs)
        {
            cherub.OnLastBar += LastBar;
            cherub.OnDieAction += OnCherubDieAction;
            cherub.Appear();
        }

        Boss.Appear();
        levelAnim.SetTrigger(TO_BATTLE_HASH);
        arenaAnim.SetTrigger(BATTLE_HASH);
        slotMachine.Init();
        // The first spin goes to the intro handler, which replaces itself with the regular ones
        // after its dialogue.
        slotMachine.OnReelsFinished += OnIntroSpinFinished;
    }

    private void PauseLasers()
    {
        VerticalLasers.Pause();
        HorizontalLasers.Pause();
    }

    private void ResumeLasers()
    {
        VerticalLasers.Resume();
        HorizontalLasers.Resume();
    }
}
