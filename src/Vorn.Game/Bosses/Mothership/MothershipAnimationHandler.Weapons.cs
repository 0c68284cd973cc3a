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

    public void StopEyeTurret() => eyeTurret.StopShotRoutine();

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
