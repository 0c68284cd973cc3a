/*
 * Fires the aimed patterns through FireByBand and, once they have started, waits a random time
 * before resetting them and asking InternalStart for the next attack.
 */
namespace Vorn.Bosses.BestCreation;

// Volleys aimed at the cat, for a drawn time.
public sealed partial class BestCreationHeadState
{
    /// <summary>
    /// Drawn when the volleys start, so health lost during the middle band's wait already counts.
    /// </summary>
    private float AimSeconds => Boss.Band == HealthBand.Low
        ? Chance.Range(Boss.MinAimTimerDelay, Boss.MaxAimTimerDelay)
        : Chance.Range(Boss.AimMinActivateTurretsDelay, Boss.AimMaxActivateTurretsDelay);

    private void Aim() => FireByBand(
        Head.bulletHellAim, Head.randomShotAimLeft, Head.randomShotAimRight, Boss.AimWaitShootDelay,
        () => Boss.Attack.Wait(AimSeconds, AimComplete));

    private void AimComplete()
    {
        AimFinish();
        InternalStart();
    }

    private void AimFinish() => Stop(Head.bulletHellAim);
}
