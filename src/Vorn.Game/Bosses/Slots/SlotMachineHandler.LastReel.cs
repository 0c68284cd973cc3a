using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Slots;

// With both cherubs gone the last reel turns for ever, and can be hit.
public sealed partial class SlotMachineHandler
{
    public BoxCollider LastBarCollider = null!;
    public Timeline BossDieTimeLine = null!;
    public DialogueBlueprint JesusDialogue = null!;
    public AudioSource BossLastReelHurtSource = null!;
    public List<AudioClip> BossHurtClips = [];
    public AudioClip BossDieClip = null!;
    public AudioClip AfterBossFinishClip = null!;

    public event Action? OnBossDie;

    /// <summary>The machine dies of the first hit that finds it with no health left.</summary>
    public void AttackLastBar(bool isLast, int damageAmount)
    {
        if (!isLast || Boss.IsDead)
            return;

        if (!Boss.HealthController.HasHealth)
        {
            PlayEnding();
            return;
        }

        Boss.ApplyDamage(new DefaultBossDamage(damageAmount));
        ShowHit(LAST_REEL_DAMAGE_HASH);
        HealthBarHandler.UpdateSlider();
        if (BossLastReelHurtSource.IsPlaying)
            return;

        BossLastReelHurtSource.Clip = Chance.Cosmetic.Pick(BossHurtClips);
        BossLastReelHurtSource.Play();
    }

    private void LastBar()
    {
        _spinTimers.StopAll();
        levelAnim.SetTrigger(LAST_REEL_HASH);
        handle.SetTrigger(BROKEN_HASH);
        LastBarCollider.Enabled = true;
        buttonTrigger.OnTriggerEntered = null;
        buttonTrigger.Owner.SetActive(false);
        slotMachine.StartReels();
        Activate([plum, pows[0], cherryR[0]]);
        Log.Error("last bar");
        HealthBarHandler.SetVisible(true);
        Boss.SetActivePowPanel(true);
    }

    private void PlayEnding()
    {
        BeginCutScene();
        LastBarCollider.Owner.SetActive(false);
        OnBossDie?.Invoke();
        Boss.KillBoss();

        foreach (var source in (AudioSource[])[BossSource, BossReelsSource, BossLastReelHurtSource, slotMachine.SpinSource])
            source.Stop();
        BossSource.PlayOneShot(BossDieClip);
        MusicSource.Clip = AfterBossFinishClip;
        MusicSource.Play();

        SetActiveBonusses(false);

        // The director gives the cat back after its completion has run, and the dialogue must come after that.
        Require<PlayableDirectorController>().Play(
            BossDieTimeLine, PlayableDirectorController.PlayParams.GetDefaultParams(), () => Routines.Wait(Time.Step, MeetJesus));
    }

    private void MeetJesus()
    {
        core.UI.HideWindow(Windows.GAME, 0);
        Talk(JesusDialogue, () =>
        {
            // The rim would still kill a cat that can no longer be seen.
            core.PlayerController.Freeze();
            fade.StartFadeIn("FFFFFFFF", 0.2f, 1, 0);
            Routines.Wait(1, LevelComplete);
        });
    }

    private void LevelComplete()
    {
        Log.Error("LevelComplete");
        WinLevel(HelpersManager.HelpersIds.Jesus);
    }
}
