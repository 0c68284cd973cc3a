/*
 * Prepares the boss and the level, then starts at the selected step. InitStep sets the camera,
 * animator and scene roots as the chosen phase needs them, since a start in the middle skips what
 * earlier phases would have done. ShowShot, EnterSpace and LevelComplete are open to other code,
 * while a game over stops the current phase and resets the camera.
 */
namespace Vorn.Bosses.Baphomet;

/// <summary>The level of Baphomet. It only starts the first phase; each phase then calls the next.</summary>
public sealed class BaphometHandler : SceneHandlerBase
{
    private const float DirectStartDelay = 0.2f;

    public SceneObject PhaseOneRoot = null!;
    public SceneObject PhaseTwoRoot = null!;
    public SceneObject VornatronSceneRoot = null!;
    public TriggerElement IntroductionPartTrigger = null!;

    /// <summary>The values of the camera animator's "step".</summary>
    public enum Shot
    {
        None,
        Descent,
        Entrance,
        Hangar,
        /// <summary>
        /// Numbered by hand, as counting on from Hangar would give 4. ShowShot casts the value
        /// straight to the animator's step, so reordering these names can change the shots.
        /// </summary>
        Blast = 5,
        Space,
        Arena = 8,
    }

    public BaphometAnimationHandler Boss => (BaphometAnimationHandler)bossBase!;

    public override void Init()
    {
        Log.Warning("BaphometHandler init");
        core.refs.Grayscale.ResetScreenShake();
        InternalInit(InitBossScene);
        core.PlayerController.OnGameOver += OnGameOver;
        // Removed before it is added, so a second Init does not leave two subscriptions.
        core.SM.OnStateSwitched -= OnStateSwitched;
        core.SM.OnStateSwitched += OnStateSwitched;
    }

    /// <summary>A death that is not played in place leaves the shot, so the death screen sees the level as it stands.</summary>
    public void OnStateSwitched(IState newState)
    {
        if (newState is DeathState)
            StopCameraAnimation();
    }

    public override void InitStep(int phase)
    {
        switch ((BaphometPhases)phase)
        {
            case BaphometPhases.Introduction:
                ShowShot(Shot.Descent);
                // The camera shot starts now, but the phase itself waits for the trigger.
                IntroductionPartTrigger.OnTriggerEnter += StartIntroductionPart;
                break;
            case BaphometPhases.BattlePortals:
                Boss.animator.SetTrigger("T_ToBattle");
                ShowShot(Shot.Arena);
                StartPart(BaphometPhases.BattlePortals);
                break;
            case BaphometPhases.Transformation:
                Boss.animator.SetTrigger("T_ToBattle");
                // A direct start delays the phase by DirectStartDelay; otherwise the wait is zero.
                Routines.Wait(core.isDirectStart ? DirectStartDelay : 0, () => StartPart(BaphometPhases.Transformation));
                break;
            case BaphometPhases.BattleTransformation:
                // The roots are swapped first, so the phase begins with its own scene active.
                EnterSpace();
                StartPart(BaphometPhases.BattleTransformation);
                break;
        }
    }

    public void ShowShot(Shot shot, Action? onComplete = null) => ShowCamStepAnimation((int)shot, onComplete);

    public void EnterSpace()
    {
        PhaseOneRoot.SetActive(false);
        VornatronSceneRoot.SetActive(false);
        PhaseTwoRoot.SetActive(true);
    }

    public void LevelComplete() => WinLevel();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // With no core left there is nothing to unsubscribe from, and the null checks skip it.
        Core.Existing?.PlayerController.OnGameOver -= OnGameOver;
        Core.Existing?.SM?.OnStateSwitched -= OnStateSwitched;
    }

    private void InitBossScene()
    {
        Log.Warning("InitBossScene init");
        Boss.Init(this, null);
        // The boss must be initialized first, because the steps use his animator and phases.
        SwitchLevelStep(selectedStep);
    }

    private void StartIntroductionPart()
    {
        // Entering the trigger again must not restart the introduction.
        IntroductionPartTrigger.OnTriggerEnter -= StartIntroductionPart;
        Boss.ActivatePhase(BaphometPhases.Introduction);
    }

    private void StartPart(BaphometPhases phase)
    {
        // Keeps the introduction's trigger from replacing a later phase.
        IntroductionPartTrigger.OnTriggerEnter -= StartIntroductionPart;
        // True for BattlePortals alone; starting another phase here turns it off.
        InBossBattleState = phase == BaphometPhases.BattlePortals;
        Boss.ActivatePhase(phase);
    }

    private void OnGameOver()
    {
        core.PlayerController.OnGameOver -= OnGameOver;

        // Attacks run on animation events too, and would carry on behind the game-over screen.
        if (Boss.isInitialized)
            Boss.PhasesManager.GetCurrentPhase()?.Deactivate();
        StopCameraAnimation();
        // Clears the step before the reset, so the animator is not left holding the number of an
        // earlier shot.
        camAnimator!.SetInt(AnimatorConstants.STEP_HASH, (int)Shot.None);
        ShowCamAnimation("T_Reset", null);
    }
}
