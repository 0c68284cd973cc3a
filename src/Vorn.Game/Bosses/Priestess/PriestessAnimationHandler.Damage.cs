/*
 * Turns each hit on her into a trigger, a sound and a health bar update, and then into either a
 * screen shake or the Kill state. Spike hits are counted as well, and a full count stuns her.
 * While enabled, it also listens for pauses and for the cat's death, which may end a slow spin or
 * move her off the cat.
 */
using Vorn.Bosses.Priestess.Parts;

namespace Vorn.Bosses.Priestess;

// Her hurts, and the cat's.
public sealed partial class PriestessAnimationHandler
{
    public int spikesCollisionToStan = 5;
    public float BossRadius = 5;
    public float DamageScreenShakeAmount = 0.2f;
    public float DamageScreenShakeTime = 1;

    public int SpikesStepCount { get; private set; }

    protected override bool IsHurtByIcar => true;

    private bool IsOverCat => Physics2D.OverlapCircle(TR.Position.XY, BossRadius, Layer.Named("Player")) is not null;

    public void GoToKillState()
    {
        Enter(PriestessStates.Kill);
        eyesHandler.DestroyEyes();
    }

    protected override void OnDamaged(IBossDamage damage)
    {
        base.OnDamaged(damage);
        animator.SetTrigger(AnimatorConstants.HURT_HASH);
        audioHandler.PlaySound(PriestssSoundType.Hurt, 2);
        if (damage is SpikesDamage)
            CountSpike();

        if (HealthController.HasHealth)
        {
            fade.StartScreenShake(DamageScreenShakeAmount, DamageScreenShakeTime);
            Core.Instance.Vibration.Vibrate(VibrationConstants.PriestessHitCore);
        }
        else
        {
            GoToKillState();
        }

        healthBarHandler.SetSlider(Hp);
    }

    protected override void OnEnable()
    {
        Core.Instance.PlayerController.OnDeathAction += OnPlayerDeath;
        Core.Instance.EventsManager.OnPause += _pause.Switch;
    }

    protected override void OnDisable()
    {
        // The core may already be gone at this point, so Existing is used and a null skips the
        // unsubscribing.
        Core.Existing?.PlayerController.OnDeathAction -= OnPlayerDeath;
        Core.Existing?.EventsManager.OnPause -= _pause.Switch;
    }

    private void CountSpike()
    {
        // The count wraps to 0 when full: with a limit of 5, the fifth hit gives (4 + 1) % 5 = 0.
        // The limit must not be 0, since the remainder would throw.
        SpikesStepCount = (SpikesStepCount + 1) % spikesCollisionToStan;
        // A spike that takes her last health starts no stun, because OnDamaged goes on to enter
        // Kill.
        if (SpikesStepCount == 0 && HealthController.HasHealth)
            Enter(PriestessStates.Stun);
        gooHandler.SpawnGoo();
    }

    // The cat comes back where it died, so she must not stay on top of it.
    private void OnPlayerDeath(Vector3 pos, bool isMomentalKill)
    {
        if (State == PriestessStates.Spin && Velocity.Length() <= 1)
            wallDetectionHandler.CompleteSpin();
        else if (State == PriestessStates.Idle && IsOverCat)
            moveHadler.MoveOutFromPlayer(pos);
    }
}
