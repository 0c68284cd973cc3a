using Vorn.Bosses.Mothership.Ship;

namespace Vorn.Bosses.Mothership;

/// <summary>The level of the Mothership: a maze, her arrival over the deck, and a shooter in open space.</summary>
public sealed partial class MothershipHandler : SceneHandlerBase
{
    private const float StopTimeSeconds = 3;

    /// <summary>The end of the maze. Its object stands on the deck and is the check point for all that follows.</summary>
    public TriggerElement firstPartEndTrigger = null!;

    public DialogueBlueprint IntroDialogue = null!;
    public PlayerSpaceShip PlayerSpaceShip = null!;
    public SceneObject ClockBonusRoot = null!;
    public MothershipClockBonus ClockBonus = null!;
    public Template ClockTakenFx = null!;
    public Canvas healthCanvas = null!;

    public enum Step
    {
        Maze,
        Appearance,
        Battle,
    }

    public MothershipAnimationHandler Boss => (MothershipAnimationHandler)bossBase!;
    public Step CurrentStep => (Step)selectedStep;
    public GrayscaleEffect fade => core.refs.Grayscale;

    public override void Init()
    {
        healthCanvas.Camera = core.refs.GeneralCamera;
        musicSource.Play();
        InternalInit(InitBossScene);
    }

    public override void InitStep(int step)
    {
        switch ((Step)step)
        {
            case Step.Maze:
                Log.Error("[MOTHERSHIP] InitFirstPart");
                firstPartEndTrigger.OnTriggerEnter += FirstPartComplete;
                break;
            case Step.Appearance:
                InitAppear();
                break;
            case Step.Battle:
                Routines.Wait(core.isDirectStart ? 0.1f : 0, StartBattle);
                break;
        }
    }

    public override void PickUpAttackTrigger()
    {
        Boss.Cue(AnimatorConstants.EYE_SHOT_OFF_HASH);
        Boss.animator.SetTrigger(AnimatorConstants.IDLE_HASH);
        Boss.animator.SetBool(AnimatorConstants.IS_ALL_CORES_DESTROYED_HASH, false);
        PlayOneShotSfx(MothershipSound.ClockTaken);
        ClockTakenFx.Spawn(core.PlayerController.Position, 0);
        InitDialogue();
    }

    /// <summary>Animation event.</summary>
    public void PlayerKillBoss() => Log.Error("[MOTHERSHIP] KILL!");

    // A level that is left in mid-flash has lost the routine that would end the flash.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Boss is { isInitialized: true, IsDead: false } && Core.Existing is not null)
        {
            fade.ResetFade();
            fade.ResetScreenShake();
        }
    }

    private void InitBossScene()
    {
        SwitchLevelStep(selectedStep);
        ClockBonusRoot.SetActive(false);
        ClockBonus.OnTakedEvent += OnClockTaked;
    }

    private void FirstPartComplete()
    {
        firstPartEndTrigger.OnTriggerEnter -= FirstPartComplete;
        Log.Error("[MOTHERSHIP] FirstPartComplete");
        SwitchLevelStep((int)Step.Appearance);
    }

    private void InitAppear()
    {
        EnterDeck();
        FreezeLvl();
        ShowCamStepAnimation((int)Step.Appearance, UnFreezeLvl);
        Boss.Init(this, null);
    }

    private void EnterDeck()
    {
        core.GC.ActivateCheckPoint(firstPartEndTrigger.Require<CheckPoint>());
        core.PlayerController.ResetPlayer(true);
        firstPartEndTrigger.Owner.SetActive(false);
    }

    private void OnClockTaked()
    {
        ClockBonus.OnTakedEvent -= OnClockTaked;
        PickUpAttackTrigger();
    }

    private void InitDialogue()
    {
        Log.Info("[MOTHERSHIP] Init IntroDialogue Dialogue");
        Boss.StopEyeTurret();

        // A death takes game time, and would never end once time has stopped.
        core.PlayerController.Freeze();
        core.GC.canPause = false;
        TimeUtils.SlowTime(
            0,
            StopTimeSeconds,
            new() { UseMusicMixer = true, IgnoreSlowModeEffect = true },
            () => core.DialoguesManager.StartDialog(IntroDialogue, FinishDialogue));
    }

    // No pausing on the way back: the ramp runs on through a pause, and would start the battle behind the menu.
    private void FinishDialogue()
    {
        CoreUtils.DisableActiveFeskBullets();
        TimeUtils.ResumeTime(1, new(UseSlowSoundEffect: true, UseMusicMixer: true, CanPauseGame: true, IgnoreSlowModeEffect: true), () =>
        {
            SwitchLevelStep((int)Step.Battle);
            fade.StartFadeIn("FFFFFFFF", 0.5f, 1, 0);
            core.PlayerController.UnFrezze();
            Routines.Wait(0.6f, () =>
            {
                core.PlayerController.SetTrailVisible(false);
                fade.StartFadeOut(1.5f, 0);
            });
        });
    }
}
