/*
 * Sends out the fists while the head, above the low band, fires along with them. ShotInFists
 * queues itself again on Boss.Attack, until a drawn delay is not above zero or FistsComplete leads
 * to InternalStart, which cancels the waits.
 */
namespace Vorn.Bosses.BestCreation;

// The fists, and the shots that the head adds to them above the low band.
public sealed partial class BestCreationHeadState
{
    private void Fists()
    {
        Boss.fists.OnHitsComplete = FistsComplete;
        Boss.fists.ShowFists();
        if (Boss.Band != HealthBand.Low)
            ShotInFists(isFirst: true);
    }

    private void ShotInFists(bool isFirst)
    {
        var isMiddle = Boss.Band == HealthBand.Middle;
        // Both patterns become active even if one eye fires, because TrackPlayer moves them only
        // when it finds two.
        var eyes = Head.activeTurrets = Head.bulletHellFistsAim;
        foreach (var eye in isMiddle ? eyes.Take(1) : eyes)
            eye.ChangeShot(true);

        // In the middle band, limits of 2 and 5 give a first delay from 2 to 5 and later ones from
        // 2 to 4.
        var timeToShoot = (isMiddle, isFirst) switch
        {
            (true, _) => Chance.Range(Boss.MinShotInFistsShoot1, Boss.MaxShotInFistsShoot1 - (isFirst ? 0 : 1)),
            (_, true) => Chance.Range(Boss.MinShotInFistsShoot2, Boss.MaxShotInFistsShoot2),
            _ => Chance.Range(Boss.MinShotInFistsTimeToShoot, Boss.MaxShotInFistsTimeToShoot),
        };
        if (timeToShoot > 0)
            Boss.Attack.Wait(timeToShoot, () => ShotInFists(isFirst: false));
    }

    private void FistsComplete()
    {
        FistsFinish();
        InternalStart();
    }

    /// <summary>
    /// Also called by ForceDeactivate, whichever attack is running.
    /// </summary>
    private void FistsFinish()
    {
        Stop(Head.bulletHellFistsAim);
        Boss.fists.OnHitsComplete = null;
        Boss.fists.HideFists();
        Boss.arenaHeandler.ResetTiles();
    }
}
