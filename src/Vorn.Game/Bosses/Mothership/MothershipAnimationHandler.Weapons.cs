namespace Vorn.Bosses.Mothership;

// The eye's volleys and the laser. But for the turret's two switches, these are animation events.
public sealed partial class MothershipAnimationHandler
{
    public FeskShotCtrl eyeTurret = null!;
    public FeskShotCtrl lockOnTurret = null!;
    public string LaserFadeColor = "00FFB2FF";

    public void StartEyeTurret()
    {
        if (!eyeTurret.shooting)
            eyeTurret.StartShotRoutine();
    }

    /// <summary>Stops the volleys, and the one in mid-fire too: a pattern fires to its end once begun, and the whirl
    /// would outlast a glare that is cut short. Putting the gun away for a moment ends them all.</summary>
    public void StopEyeTurret()
    {
        eyeTurret.Owner.SetActive(false);
        eyeTurret.Owner.SetActive(true);
    }

    public void OnStateChargeComplete()
    {
        isTrackPlayer = true;
        StartEyeTurret();
    }

    public void OnStateDisableAnimation()
    {
        isTrackPlayer = false;
        if (!isAllCoresDestroyed)
            return;

        StopEyeTurret();
        CoreUtils.DisableActiveFeskBullets();
    }

    public void StartFadeBeforeLaserOn()
    {
        Level.PlayOneShotSfx(MothershipSound.LaserWarning);
        Level.fade.StartFadeIn(LaserFadeColor, 1, 0.4f, 0);
        Routines.Wait(1, () => Level.fade.StartFadeOut(0.2f, 0));
    }

    public void PlayLoopLaserSound() => Level.PlayLoop(MothershipSound.LaserLoop);
}
