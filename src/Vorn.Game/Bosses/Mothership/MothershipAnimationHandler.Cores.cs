/*
 * Takes hits on the cores and carries out what their loss sets off. HitCore lowers a core's
 * health, then either makes her flinch or goes to PlayCoreDisappeared, which sends walls or, with
 * no live core left, calls LoseLastCore. That stops the fight until an animation event calls
 * OnAllCoresDestroyed and she begins to follow. Destroyed cores stay in coresList until
 * ResetCores, so its count, which sets the damage of a shot, lags behind LiveCores.
 */
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Mothership;

// Hits on the cores, and their loss.
public sealed partial class MothershipAnimationHandler
{
    /// <summary>What a shot takes from a core, by the number of listed cores.</summary>
    private static readonly float[] CoreLoss = [1, 0.75f, 1, 1.25f, 1.5f];

    /// <summary>A destroyed core stays listed until the next heal ends, and with it the health it would take off her.</summary>
    public List<MothershipCore> coresList = [];

    public bool isAllCoresDestroyed { get; private set; }

    public IEnumerable<MothershipCore> LiveCores => coresList.Where(core => core.hp > 0);

    public float GetAllCoresHP() => coresList.Sum(core => core.hp);

    public void ActivateTargets() => coresList.ForEach(core => core.ActivateTarget());

    /// <summary>Animation event: the cores can be shot from now on.</summary>
    public void SetCoreColliderReady() => coresList.ForEach(core => core.shell.Enabled = true);

    /// <summary>
    /// With four cores listed a shot takes 1.5, with three 1.25. A count past the end of the table
    /// gives 0 rather than an exception.
    /// </summary>
    public void HitCore(MothershipCore core) => HitCore(core, CoreLoss.ElementAtOrDefault(coresList.Count));

    public void HitCore(MothershipCore core, float damageAmount)
    {
        Level.PlayOneShotSfx(MothershipSound.Hit);
        Level.PlayOneOf(Level.hurtCoreAudio);
        // A hit interrupts the healing of all live cores, even when the core that was hit is
        // already destroyed.
        foreach (var live in LiveCores)
            live.ResetHeal();
        if (core.hp <= 0)
            return;

        core.hp = Math.Max(0, core.hp - damageAmount);
        lifeBar.HitCore(core.ID, core.hp);
        core.PlayDamageAnimation();
        if (core.hp > 0)
            PlayHurt();
        else
            PlayCoreDisappeared();
    }

    /// <summary>Animation event: her fit over the last core is over.</summary>
    public void OnAllCoresDestroyed()
    {
        StopEyeTurret();
        CoreUtils.DisableActiveFeskBullets();
        if (TimeUtils.InSlowTime())
            TimeUtils.ResumeTime();
        lifeBar.AllCoresDestroyed();
        Level.PlayLoop(MothershipSound.ChaseLoop);
        isHurtComplete = true;
        Enter(MothershipState.Follow);
    }

    private void PlayCoreDisappeared()
    {
        // Blocks new flinches and drops those already triggered, so that none plays over the loss
        // of the core.
        isHurtComplete = false;
        Array.ForEach(HurtAnims, animator.ResetTrigger);
        Core.Instance.Vibration.Vibrate(VibrationConstants.MothershipCoreDestroy);
        if (!LiveCores.Any())
        {
            LoseLastCore();
            return;
        }

        animator.SetTrigger(CORE_DISAPPEAR_HASH);
        Level.PlayOneShotSfx(MothershipSound.CoreDestroyed);
        if (walls.isWallsActive)
            return;

        // The reset comes first, to cancel a rest that is still running. Its timer would otherwise
        // mark the walls as ready in the middle of the new wave.
        walls.ResetWalls();
        walls.StartWaves();
        Enter(MothershipState.Walls);
    }

    private void LoseLastCore()
    {
        // Whatever the current state was waiting for must not run any more, so its callbacks go
        // before anything below can set them off.
        OnHitAction = OnSoldierSpawnFinishedAction = OnHealCompleteAction = null;
        isAllCoresDestroyed = true;
        Level.SetActiveBonusses(false);
        Level.musicSource.Stop();
        Level.PlayOneShotSfx(MothershipSound.LastCoreDestroyed);
        animator.SetBool(IS_ALL_CORES_DESTROYED_HASH, true);
        soldiers.DestroyAllSoldiers();
        walls.ResetWalls();
        SetCurrentState(NoState);
        Cue(ALL_CORS_DESTROYED_HASH);
    }

    private void ResetCores()
    {
        _healing.StopAll();
        // A copy, because removing from the list while looping over it would throw.
        foreach (var core in coresList.ToArray())
        {
            core.ResetHeal();
            if (core.hp > 0)
                continue;

            coresList.Remove(core);
            // Only now does her own health pay for the core, by its full defaultHp. Shots at the
            // core took nothing from it.
            ApplyDamage(new DefaultBossDamage(core.defaultHp));
            core.PlayDisappearAnimation();
            lifeBar.DestroyCore(core.ID);
        }
    }
}
