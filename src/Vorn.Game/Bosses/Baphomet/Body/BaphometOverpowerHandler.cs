/*
 * Init finds the body parts and ties the head's hits to Hurt, which damages the boss and then
 * plays the angry reaction with a shake and a vibration.
 */
namespace Vorn.Bosses.Baphomet.Body;

/// <summary>The giant that the cannon fights: it passes the hits on its head to the boss.</summary>
public sealed class BaphometOverpowerHandler : Component
{
    public BaphometAnimationHandler Baphomet = null!;
    public float DamageShakeIntensity = 1;
    public float DamageShakeDuration = 1;

    public BaphometBodyPartsController BodyPartsController { get; private set; } = null!;

    /// <summary>
    /// Has to run before Hurt, which uses the controller built here.
    /// </summary>
    public void Init()
    {
        BodyPartsController = new BaphometBodyPartsController
        {
            Head = GetInChildren<BaphometHead>(includeInactive: true)!,
            Torso = GetInChildren<BaphometTorso>(includeInactive: true)!,
        };
        BodyPartsController.SetBodyPartsToIdle();
        BodyPartsController.Head.OnHeadHurtedEvent += Hurt;
    }

    public void Hurt(float damage)
    {
        Baphomet.Hurt(damage);
        // The killing blow ends here, so a dead boss is not sent the angry trigger.
        if (Baphomet.IsDead)
            return;

        BodyPartsController.Head.PlayAngry();
        Feedback.Shake(DamageShakeIntensity, DamageShakeDuration);
        Feedback.Vibrate(VibrationConstants.BaphometVornatronHit);
    }
}
