/*
 * Applies damage to her body and rules when she may flinch. HitMothership takes one point for each
 * shot and picks death, a flinch with cores or one without. ApplyDamage sends IcarDamage to the
 * cores while any is alive, and everything else to the base class. TryFlinch clears
 * isHurtComplete, and the animation event OnHurtComplete sets it again, so one flinch ends before
 * the next starts.
 */
namespace Vorn.Bosses.Mothership;

// Damage to the body, and her flinch.
public sealed partial class MothershipAnimationHandler
{
    private static readonly string[] HurtAnims = ["hurt1", "hurt2", "hurt3", "hurt4"];
    private static readonly string[] HurtNoCoresAnims = ["hurt_no_cores_1", "hurt_no_cores_2"];

    /// <summary>Runs when a flinch ends.</summary>
    public Action? OnHitAction;

    /// <summary>A new flinch may start. A state keeps it false for as long as she must not.</summary>
    public bool isHurtComplete = true;

    public void HitMothership()
    {
        if (IsDead)
            return;

        animator.ResetTrigger(AnimatorConstants.HEAL_FINISH_HASH);
        ApplyDamage(new DefaultBossDamage(1));
        // Death is checked before any flinch, so the last point of health leads straight to the
        // Kill state.
        if (!HealthController.HasHealth)
            Enter(MothershipState.Kill);
        else if (!isAllCoresDestroyed)
            PlayHurt();
        else if (TryFlinch(HurtNoCoresAnims))
            Level.PlayOneShotSfx(MothershipSound.BodyHurt);
    }

    public override void ApplyDamage(IBossDamage damageType)
    {
        if (damageType is not IcarDamage || isAllCoresDestroyed || IsDead)
        {
            base.ApplyDamage(damageType);
            return;
        }

        // Each core loses a share of its full health, not of what is left: 25 percent of a
        // defaultHp of 40 is 10. The copy keeps the loop valid if a hit changes the list.
        foreach (var core in coresList.ToArray())
            HitCore(core, core.defaultHp * damageType.Percents / 100);
        // The base class is not called on this path, so the listeners have to be told here.
        HealthController.OnHpChanged?.Invoke(HealthController.CurrentHp);
        HealthController.OnDamaged?.Invoke(damageType);
    }

    /// <summary>Animation event: a flinch has ended.</summary>
    public void OnHurtComplete()
    {
        // In the Eye state the flag stays false, so no further flinch can start there. It is set
        // before OnHitAction, which may then change it.
        isHurtComplete = State != MothershipState.Eye;
        OnHitAction?.Invoke();
    }

    /// <summary>Animation event: a flash over the screen.</summary>
    public void DoFadeWhenHit()
    {
        Level.fade.StartFadeIn("FF5C9CFF", 0, 0.25f, 0);
        Level.fade.StartFadeOut(0.5f, 0);
    }

    private void PlayHurt()
    {
        // Hits during a flinch still do their damage, but give no new animation or vibration.
        if (!TryFlinch(HurtAnims))
            return;

        animator.ResetTrigger(AnimatorConstants.HEAL_FINISH_HASH);
        Core.Instance.Vibration.Vibrate(VibrationConstants.MothershipCoreHit);
    }

    private bool TryFlinch(string[] triggers)
    {
        if (!isHurtComplete)
            return false;

        isHurtComplete = false;
        animator.SetTrigger(Chance.Pick(triggers));
        return true;
    }
}
