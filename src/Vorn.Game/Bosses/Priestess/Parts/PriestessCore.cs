namespace Vorn.Bosses.Priestess.Parts;

/// <summary>Her heart, which the shots of her own eyes hurt while she is stunned.</summary>
public sealed class PriestessCore : Component, IProjectileTarget
{
    public int damageByHit = 10;
    [Authored] public ParticleSystem DamageExplosionFX = null!;
    [Authored] public ParticleSystem DamageBloodFX = null!;

    [Authored] private PriestessAnimationHandler _boss = null!;

    public void Hurt()
    {
        if (_boss.State != PriestessAnimationHandler.PriestessStates.Stun || !_boss.HealthController.HasHealth)
            return;

        _boss.ApplyDamage(new DefaultBossDamage(damageByHit));
        _boss.animator.SetTrigger(AnimatorConstants.STUN_HURT_HASH);
        DamageExplosionFX.Play();
        DamageBloodFX.Play();

        // Over the hurt reaction's own cry, which every kind of damage gives.
        _boss.audioHandler.PlaySound(PriestssSoundType.Hurt, 2);
    }
}
