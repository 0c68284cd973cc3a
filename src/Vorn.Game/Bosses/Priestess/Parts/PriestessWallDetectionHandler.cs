/*
 * Reacts when the Priestess hits a wall. In the Spin state a hit goes to Bounce, which speeds her
 * up and counts, and the last allowed one calls CompleteSpin. In Idle it only plays a light sound.
 * Before Init there is no boss, and hits do nothing.
 */
namespace Vorn.Bosses.Priestess.Parts;

/// <summary>Counts the bounces of a spin, and makes each a little faster.</summary>
public sealed class PriestessWallDetectionHandler : Component
{
    public int maxCollisionsCount = 14;

    /// <summary>Percent gained with each bounce.</summary>
    public int collisionsVelocityMultiplier = 5;

    public float offsetRandError = 0.1f;

    [Authored] private Template _impact = null!;
    private PriestessAnimationHandler? _boss;

    public int Bounces { get; private set; }

    public void Init(PriestessAnimationHandler boss) => _boss = boss;

    public void CompleteSpin()
    {
        // Reset here, so the next spin counts from zero.
        Bounces = 0;
        _boss!.animator.SetTrigger(AnimatorConstants.DECELERATE_HASH);
        _boss.audioHandler.StopSound(1);
        _boss.audioHandler.PlaySound(PriestssSoundType.Decelerate, 0);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.Owner.Tag != "Wall")
            return;

        if (_boss?.State == PriestessAnimationHandler.PriestessStates.Spin)
            Bounce(_boss, collision.Point);
        else if (_boss?.State == PriestessAnimationHandler.PriestessStates.Idle)
            _boss.audioHandler.PlaySound(PriestssSoundType.SmashLight, 0);
    }

    private void Bounce(PriestessAnimationHandler boss, Vector2 point)
    {
        Core.Instance.Vibration.Vibrate(VibrationConstants.PriestessSpinTouchWall);
        boss.fade.StartScreenShake(0.1f, 0.1f);
        boss.audioHandler.PlaySound(PriestssSoundType.SmashHeavy, 2);
        _impact.Spawn(point.WithZ(0), 0);
        // With 5 percent, a speed of 10 becomes 10.5 and then 11.025; over 14 bounces the gains
        // compound to nearly double. The random part shifts each axis by up to offsetRandError
        // either way.
        boss.SetRigidBodyVelocity(boss.Velocity * (1 + collisionsVelocityMultiplier * 0.01f) + new Vector2(Error(), Error()));
        if (++Bounces >= maxCollisionsCount)
            CompleteSpin();
    }

    private float Error() => Chance.Range(-offsetRandError, offsetRandError);
}
