/*
 * Holds the level's sequence of steps together. Init starts the music, then InitBossScene connects
 * the outcomes of the button floor and enters the selected step. InitStep maps a step's number to
 * the method that begins it. Later changes go through SwitchTo, which ignores requests once the
 * boss is dead, and delayed ones wait in Pending, where KillBoss can cancel them.
 */
namespace Vorn.Bosses.BestCreation;

/// <summary>The level of Rave Davevuzu: a maze, his entrance, and rounds of battle, button floor and slaps.</summary>
public sealed partial class BestCreationHandler : SceneHandlerBase
{
    public BestCreationHealthBarHandler health = null!;
    public BestCreationArena2 arena2 = null!;
    public BestCreationAttackHandler attackHandler = null!;
    public BestCreationAnimationHandler animationHandler = null!;
    public Canvas healthCanvas = null!;

    /// <summary>
    /// Steps travel as plain numbers, in selectedStep and SwitchLevelStep, so a new order changes
    /// what a number starts: 0 is Maze and 6 is Kill.
    /// </summary>
    public enum Step
    {
        Maze,
        Intro,
        Battle,
        Arena2,
        BattleAgain,
        Slap,
        Kill,
    }

    /// <summary>The values of the camera animator's "step".</summary>
    private enum Shot
    {
        /// <summary>
        /// Counts on from 1, so David is 6; a shot added in between shifts the numbers that the
        /// animator compares.
        /// </summary>
        Intro = 1,
        Battle,
        Arena2,
        Slap,
        Ending,
        David,
    }

    public Step CurrentStep => (Step)selectedStep;

    /// <summary>Everything that leads on to another step. His death calls it all off.</summary>
    public RoutineGroup Pending { get; } = new();

    private static GrayscaleEffect fade => core.refs.Grayscale;

    private static PlayerController Cat => core.PlayerController;

    public override void Init()
    {
        healthCanvas.Camera = core.refs.GeneralCamera;
        firstPartTheme.Play();
        lightnightLoop.Play();
        Log.Warning(">>> Init");
        fade.ResetFade();
        InternalInit(InitBossScene);
    }

    public override void InitStep(int step)
    {
        Log.Warning("InitStep: " + step);
        // Clears a shake left by the step before; StartBattle sets its own afterwards.
        fade.ResetScreenShake();
        Action? begin = (Step)step switch
        {
            Step.Maze => InitFirstPart,
            Step.Intro => InitIntro,
            Step.Battle => InitBattle,
            Step.Arena2 => SwitchToArena2,
            Step.BattleAgain => ReturnToBattle,
            Step.Slap => Attak,
            Step.Kill => KillBoss,
            _ => null,
        };
        // A number outside Step gives null, and nothing begins.
        begin?.Invoke();
    }

    public void SwitchTo(Step step)
    {
        // Callbacks from the arena, the slaps or the portal may arrive after his death, and must
        // not restart the fight.
        if (!animationHandler.IsDead)
            SwitchLevelStep((int)step);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The waiting callbacks use objects of this scene, so they must not outlive it.
        Pending.StopAll();
        _killCircle.StopAll();

        // A lost game can end the scene in the middle of a blow.
        Core.Existing?.refs.Grayscale.ResetScreenShake();
    }

    /// <summary>
    /// Does nothing when the current game control is of another type.
    /// </summary>
    private static void ResetGlitch() => (core.GC as GameControl)?.ResetImmortalProjecticleGlitch();

    private static void HideHud() => core.UI.HideWindow(Windows.GAME, 0);

    private void InitBossScene()
    {
        core.LM.AddAnimatorToActive(animationHandler.bodyAnim);
        // Both callbacks are set before the first step starts, since that step may already be
        // Arena2.
        arena2.OnReturnToBattle = () => SwitchTo(Step.BattleAgain);
        arena2.OnAttak = () => SwitchTo(Step.Slap);
        SwitchLevelStep(selectedStep);
    }

    private void ShowShot(Shot shot, Action? onComplete = null) => ShowCamStepAnimation((int)shot, onComplete);
}
