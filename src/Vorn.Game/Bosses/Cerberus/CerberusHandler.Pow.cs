/*
 * Counts pick-ups and carries the level to the kick phase and back. The pick-up that fills the
 * count leads to ShowFullPow, whose camera shot ends in StartAttack; that clears the arena and, a
 * second later, SwitchCamToTrip hands over to the attack handler. When the kicking is over
 * FinishAttack returns to the battle or, if the dog is dead, plays the outro and wins the level.
 * InBossBattleState stays off during the trip.
 */
namespace Vorn.Bosses.Cerberus;

// The round trip that hurts the dog: eight pick-ups, away to the kick view, and back.
public sealed partial class CerberusHandler
{
    public CerberAttackHandler attackHandler = null!;
    public AudioSource pow_full = null!;
    public AudioSource pow_screen = null!;
    public SceneObject pow_fx = null!;
    public Template pickUpFx = null!;
    public Turret powLuncher = null!;
    public SceneObject outroGO = null!;

    /// <summary>The launcher's pace by the dog's health. The first entry is in force.</summary>
    public List<powFrequencyStep> powFrequency = [];

    public int pow_count { get; private set; }

    /// <summary>Raised with the count at each pick-up that counts, and with 0 as the kick view begins.</summary>
    public event Action<int>? OnPickUpAttackTrigger;

    /// <summary>The dog was kicked to death, and the outro will end the level.</summary>
    public bool InOutro { get; private set; }

    public override void PickUpAttackTrigger()
    {
        // The count goes on rising past the full mark, so further pick-ups do nothing here until
        // StartAttack sets it back to 0.
        if (++pow_count > CerberusPowHandler.FullCount)
            return;

        Boss.powBarHandler.SetPowBar(pow_count);
        sounds.source.PlayOneShot(sounds.pickUpPow, 0.5f);
        OnPickUpAttackTrigger?.Invoke(pow_count);
        pickUpFx.Spawn(core.PlayerController.Position, 0);
        if (pow_count == CerberusPowHandler.FullCount)
            ShowFullPow();
    }

    public override void StartAttack()
    {
        fade.ResetFade();
        fade.ResetScreenShake();
        Boss.StandDown();

        FreezeLvl();
        core.GC.EnableTurrets(false);
        core.PlayerController.IsPlayerUnvisible = true;
        core.PlayerController.ResetPlayer(true);
        sounds.isStopAllLoops = false;
        (core.GC as GameControl)?.ResetImmortalProjecticleGlitch();

        Boss.HideBars();
        Boss.gameView.RootGroup.Alpha = 0;
        pow_count = 0;
        OnPickUpAttackTrigger?.Invoke(0);
        pow_full.Stop();
        pow_screen.Volume = 1;
        Routines.Wait(1, SwitchCamToTrip);
    }

    public override void FinishAttack()
    {
        core.PlayerController.UnFrezze();
        UnFreezeLvl();
        core.PlayerController.ResetPlayer(true);
        // The dog's own AttackFinished has already run, so a death by kicks shows here.
        if (Boss.IsDead)
        {
            ShowOutro();
            return;
        }

        InBossBattleState = true;
        ShowShot(Shot.Battle);
        core.UI.ShowWindow(Windows.GAME);
        SetPowFrequency(Boss.Hp);
    }

    /// <summary>
    /// Drops one entry at most, and for good, so the pace does not go back if health rises. With
    /// minHP 20, 10 and 0, a call with 15 drops the first entry and uses the second. The last entry
    /// is kept whatever the health, and an empty list leaves the launcher as it is.
    /// </summary>
    public void SetPowFrequency(float HP)
    {
        if (powFrequency.Count == 0)
            return;

        if (HP < powFrequency[0].minHP && powFrequency.Count > 1)
            powFrequency.RemoveAt(0);
        powLuncher.shootFrequencyMin = powFrequency[0].frequencyMin;
        powLuncher.shootFrequencyMax = powFrequency[0].frequencyMax;
    }

    public void CompleteLevel() => WinLevel(HelpersManager.HelpersIds.Spirit);

    private void ShowFullPow()
    {
        // Icarus must not cut in while the cat is on its way to the kick view.
        InBossBattleState = false;
        pow_full.Play();
        // Starts silent alongside pow_full; StartAttack turns it up as it stops pow_full, so the
        // sound is already under way when it is first heard.
        pow_screen.Volume = 0;
        pow_screen.Play();
        core.PlayerController.Freeze();
        fade.screenShake = 0.2f;
        pow_fx.Transform.Position = core.PlayerController.Position.WithZ(pow_fx.Transform.Position.Z);
        pow_fx.SetActive(true);
        // The fade is over 2 s after the last pick-up. StartAttack resets it 0.1 s after the shot
        // ends, so a much shorter shot would cut it off.
        Routines.Wait(1.5f, () => fade.StartFadeIn("FFFFFFFF", 0.5f, 1, 0));
        ShowShot(Shot.FullPow, () => Routines.Wait(0.1f, StartAttack));
    }

    private void SwitchCamToTrip()
    {
        core.GC.RestoreLifesCounter();
        sounds.PlayLoopByClipName(CerberusLoops.None);
        arenaAnimator.SetTrigger(AnimatorConstants.RESET_HASH);
        Boss.animator.SetTrigger(AnimatorConstants.RESET_HASH);
        ShowShot(Shot.Trip);
        fade.ResetScreenShake();
        pow_fx.SetActive(false);
        attackHandler.ShowTripAnimation();
    }

    private void ShowOutro()
    {
        InOutro = true;
        // FinishAttack has just unfrozen the player, so the outro has to freeze it again.
        core.PlayerController.Freeze();
        core.UI.HideWindow(Windows.GAME, 0);
        Routines.Wait(3, () =>
        {
            outroGO.SetActive(true);
            fade.ResetScreenShake();
        });
        // The end of the shot wins the level, so the shot has to outlast the 3 s wait for the
        // outro object to be seen.
        ShowShot(Shot.Outro, CompleteLevel);
    }

    public sealed class powFrequencyStep
    {
        public int minHP;

        /// <summary>Pick-ups a second.</summary>
        public float frequencyMin;
        public float frequencyMax;
    }
}
