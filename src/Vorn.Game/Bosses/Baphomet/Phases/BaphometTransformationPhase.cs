/*
 * Runs two chains side by side from OnActivate. One is timed: after the blast, ShowHangar swaps
 * the arena for the mech's scene. The other goes through the dialogue, the timeline and
 * OnDirectorFinishPlayingEvent, which gives the player the game window and pausing back and starts
 * the cannon battle.
 */
namespace Vorn.Bosses.Baphomet.Phases;

/// <summary>The last portal blows the cat into orbit, where Icarus has a mech waiting and Baphomet outgrows the sky.</summary>
public sealed class BaphometTransformationPhase : BaphometPhase
{
    private const float BlastSeconds = 2, HudDelay = 0.1f;

    public Template PowFX = null!;
    public DialogueBlueprint IcarusDialogue = null!;
    public SceneObject VornatronScene = null!;
    public SceneObject PhaseOneScene = null!;
    public PlayableDirectorController DirectorController = null!;
    public Timeline TranformationTimeline = null!;
    public AudioSource OneShotSource = null!;
    public AudioSource MusicSource = null!;
    public AudioClip FadeClip = null!;
    public AudioClip ExplodeClip = null!;
    public AudioClip AfterFadeMusicClip = null!;

    public override int ID => (int)BaphometPhases.Transformation;

    private static GrayscaleEffect Fade => core.refs.Grayscale;

    protected override void OnActivate()
    {
        CoreUtils.DisableActiveFeskBullets();
        core.PlayerController.mouseDrag.IsDragLocked = true;
        BeginCutScene(shake: 0.5f);
        // Kept for the wait below, which destroys it as the hangar appears.
        var blast = PowFX.Spawn(core.PlayerController.Position);
        OneShotSource.PlayOneShot(FadeClip);
        Fade.StartFadeIn("FFFFFFFF", 1, 1, 0);
        MusicSource.Stop();
        OneShotSource.PlayOneShot(ExplodeClip);
        // Goes by the clock and not by the dialogue, so the hangar comes after two seconds
        // whichever line is being spoken.
        Routines.Wait(BlastSeconds, () =>
        {
            blast.Destroy();
            ShowHangar();
        });
        OnStartDialogue();
    }

    private void ShowHangar()
    {
        // The end of a shot allows pausing, which the dialogue under it must not.
        Boss.Handler.ShowShot(BaphometHandler.Shot.Hangar, BlockPause);
        Feedback.Switch(MusicSource, AfterFadeMusicClip);
        PhaseOneScene.SetActive(false);
        VornatronScene.SetActive(true);
        Fade.ResetScreenShake();
    }

    private void OnStartDialogue()
    {
        Fade.StartFadeOut(1, 0);
        // Takes BlockPause for the same reason as the shot in ShowHangar.
        Boss.Handler.ShowShot(BaphometHandler.Shot.Blast, BlockPause);
        core.DialoguesManager.StartDialog(IcarusDialogue, StartTranformation);
    }

    private void StartTranformation()
    {
        DirectorController.Play(
            TranformationTimeline, PlayableDirectorController.PlayParams.GetDefaultParams(), OnDirectorFinishPlayingEvent);
        // BeginCutScene hid this window already; hiding it again just after the timeline starts
        // covers anything that has shown it since.
        Routines.Wait(HudDelay, () => core.UI.HideWindow(Windows.GAME, 0));
    }

    private void OnDirectorFinishPlayingEvent()
    {
        // Sets both flags; pausing has been blocked since BeginCutScene.
        core.GC.canPause = core.GC.LevelStarted = true;
        Log.Error("Director finish play");
        Boss.Handler.ShowShot(BaphometHandler.Shot.Space);
        Boss.Handler.EnterSpace();
        Fade.StartFadeOut(1, 0);
        core.UI.ShowWindow(Windows.GAME);
        // Comes last, as it hands the fight over: the shot, space and the game window are to be in
        // place before the cannon battle sets itself up.
        Boss.ActivatePhase(BaphometPhases.BattleTransformation);
    }
}
