/*
 * Handles damage to the cherubs and the cut-scene that follows a death. AttackCherub shows a hit
 * that was survived; a death arrives through OnCherubDieAction, which freezes the level and after
 * a second calls MournCherub, whose dialogue ends in ResumeBattle. Once no cherub is left, the
 * same path also detaches the payouts from the reels and starts the loop of the last one.
 */
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Slots;

// Hits on the cherubs, and their deaths.
public sealed partial class SlotMachineHandler
{
    private const float HitShake = 0.05f, HitShakeLossPerFrame = 0.01f, DeathShake = 3;

    public List<CherubScript> cherubs = [];
    public DialogueBlueprint FirstCherubDieDialogue = null!;
    public DialogueBlueprint SecondCherubDieDialogue = null!;
    public AudioSource BossReelsSource = null!;
    public List<AudioClip> ReelsBrokenClips = [];
    public List<AudioClip> ApplauseClips = [];
    public AudioClip LastReelLoop = null!;

    /// <summary>The deaths whose dialogue has ended.</summary>
    private int _cherubDiesIndex;

    /// <summary>
    /// Kept so that a new hit or a cut-scene can stop the shake that is still fading.
    /// </summary>
    private Routine? _shake;

    public event Action? OnAllCherubsDie;

    /// <summary>
    /// Also true for an empty list, in which case StartSpin would refuse to turn the reels.
    /// </summary>
    public bool AllCherubsDead => cherubs.TrueForAll(cherub => cherub.IsDeath());

    public void AttackCherub(CherubScript cherub, int damageAmount)
    {
        cherub.Hurt(damageAmount);
        if (!cherub.IsDeath())
            ShowHit(FIVE_REEL_DAMAGE_HASH);
    }

    /// <summary>
    /// Fades from 0.05 by 0.01 a frame, so a hit shakes the screen for about five frames.
    /// </summary>
    private static IEnumerator<WaitFor> Shake()
    {
        for (fade.screenShake = HitShake; fade.screenShake > 0; fade.screenShake -= HitShakeLossPerFrame)
            yield return WaitFor.EndOfFrame;
    }

    private void ShowHit(string levelTrigger)
    {
        bulbsAnim.SetTrigger(DAMAGE_HASH);
        levelAnim.SetTrigger(levelTrigger);
        _shake?.Stop();
        _shake = StartRoutine(Shake());
        core.Vibration.Vibrate(VibrationConstants.SlotMachineHit);
    }

    private void OnCherubDieAction(CherubScript cherub)
    {
        // Comes before the death shake is set, because it stops the hit shake, which would
        // otherwise overwrite that value on the next frame.
        BeginCutScene();
        PauseLasers();
        fade.screenShake = DeathShake;
        BossReelsSource.PlayOneShot(ReelsBrokenClips[_cherubDiesIndex]);
        BossReelsSource.PlayOneShot(ApplauseClips[_cherubDiesIndex]);
        core.PlayerController.Freeze();
        FreezeLvl();
        bulbsAnim.SetTrigger(BROKEN_HASH);
        if (AllCherubsDead)
        {
            slotMachine.OnReelsFinished -= OnReelsFinished;
            slotMachine.OnFullMatch -= OnFullMatch;
            OnAllCherubsDie?.Invoke();
        }

        Routines.Wait(1, MournCherub);
    }

    private void MournCherub()
    {
        fade.screenShake = 0;
        if (AllCherubsDead)
        {
            BossReelsSource.Clip = LastReelLoop;
            BossReelsSource.Play();
        }

        Talk(AllCherubsDead ? SecondCherubDieDialogue : FirstCherubDieDialogue, ResumeBattle);
    }

    private void ResumeBattle()
    {
        HealthCanvasGroup!.Alpha = 1;
        UnFreezeLvl();
        // Raised after the dialogue, so the first death uses clip 0 and the second clip 1. From 1
        // on, TurretsFor answers two paws with more turrets.
        _cherubDiesIndex++;
        if (AllCherubsDead)
        {
            VerticalLasers.Resume();
            ActivateAllTurrets(coins);
        }
        else
        {
            ResumeLasers();
        }
    }
}
