/*
 * Plays the opening as a chain in which each step starts the next: entrance shot, dialogue, then
 * two waits before the portal battle. The cut scene takes pausing, movement and the game window
 * from the player, and OnDialogEnded gives them back, so the chain has to get that far before the
 * game can be played.
 */
using Vorn.Bosses.Baphomet.Portals;

namespace Vorn.Bosses.Baphomet.Phases;

/// <summary>Baphomet rises and has his say; then the first bombs drop, with time to try pushing them.</summary>
public sealed class BaphometIntroductionPhase : BaphometPhase
{
    private const float BombsDelay = 3, BattleDelay = 5;

    public AnimationFinishEventObserver PhaseAnimatorObserver = null!;
    public DialogueBlueprint IntroductionDialogue = null!;
    public BaphometBombsSpawner BombsSpawner = null!;
    public AudioSource OneShotSource = null!;
    public AudioSource MusicSource = null!;
    public AudioClip IntroClip = null!;
    public AudioClip ToBattleClip = null!;
    public AudioClip AfterDialogueMusicClip = null!;

    public override int ID => (int)BaphometPhases.Introduction;

    protected override void OnActivate()
    {
        Feedback.Vibrate(VibrationConstants.BaphometActivatePentagram);
        OneShotSource.PlayOneShot(IntroClip);
        PhaseAnimatorObserver.SetTrigger("T_ToBattle");
        BeginCutScene(shake: 1);
        // The dialogue is the shot's callback, so it waits for the shot to end.
        Boss.Handler.ShowShot(BaphometHandler.Shot.Entrance, OnStartDialogue);
    }

    private void OnStartDialogue() => core.DialoguesManager.StartDialog(IntroductionDialogue, OnDialogEnded);

    private void OnDialogEnded()
    {
        core.refs.ResetFadeAndShake();
        core.GC.canPause = true;
        core.PlayerController.UnFrezze();
        core.UI.ShowWindow(Windows.GAME);
        OneShotSource.PlayOneShot(ToBattleClip);
        Boss.Handler.ShowShot(BaphometHandler.Shot.Arena);
        // Three seconds to the bombs and five more to the battle, which thus begins eight seconds
        // after the dialogue.
        Routines.Wait(BombsDelay, () =>
        {
            BombsSpawner.ActivatePentagramBombsContainer();
            Feedback.Vibrate(VibrationConstants.BaphometSpawnBombs);
            PlayBaphometBattleMusic();
        });
    }

    private void PlayBaphometBattleMusic()
    {
        Feedback.Switch(MusicSource, AfterDialogueMusicClip);
        // Held in Routines, so leaving the phase early cancels the change.
        Routines.Wait(BattleDelay, () => Boss.ActivatePhase(BaphometPhases.BattlePortals));
    }
}
