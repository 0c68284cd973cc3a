/*
 * Runs the head phase as a loop of attacks. Activate raises the head, and when it is shown
 * InternalStart asks Boss.GetNextState what comes next. Spirals, aim and fists each reset their
 * own patterns on completion and call InternalStart again. Any other answer selects Deactivate,
 * which hands over to the body state. The waits and the head's turning live in Boss.Attack, which
 * is emptied at the start of each round.
 */
namespace Vorn.Bosses.BestCreation;

/// <summary>The head rises and runs the chain's attacks, until the chain asks for the body.</summary>
public sealed partial class BestCreationHeadState : BossState<BestCreationAnimationHandler>
{
    public override int ID => (int)BestCreationState.Head;

    private BestCreationHead Head => Boss.head;

    public override void Activate()
    {
        Boss.bossHandler.Play(BestCreationHandler.Clip.HeadState);
        Boss.line.ShootRndPattern();
        if (Head.isHeadShow)
            return;

        Head.ShowHead(true);
        Head.OnHeadShownAction = InternalStart;
    }

    /// <summary>
    /// InternalStart gets here between attacks, when the last one has already reset its patterns.
    /// </summary>
    public override void Deactivate()
    {
        Boss.Attack.StopAll();
        Head.ShowHead(false);
        Boss.SetCurrentState((int)BestCreationState.Full);
    }

    /// <summary>
    /// May interrupt any attack, so it runs all three finishing methods instead of finding out
    /// which one is active.
    /// </summary>
    public override void ForceDeactivate()
    {
        Boss.SetCurrentState(BossBase.NoState);
        Boss.Attack.StopAll();
        FeskObjectPool.instance.DisableActiveBullets();
        Head.OnHeadShownAction = null;
        Head.ShowHead(false);
        FistsFinish();
        AimFinish();
        SpiralsFinish();
    }

    private static void Stop(List<FeskShowcaseCtrl> patterns) => patterns.ForEach(pattern => pattern.Reset());

    private static void SetShot(FeskShowcaseCtrl pattern, FeskShotCtrl.ShotInfo shot) =>
        pattern.m_goShotCtrlList[0].Require<FeskShotCtrl>().m_shotList = [shot];

    private void InternalStart()
    {
        // Cleared so that a repeated animation event cannot start a second round on top of this
        // one.
        Head.OnHeadShownAction = null;
        // Also drops the last round's TrackPlayer, which would otherwise run once more per frame
        // with each round.
        Boss.Attack.StopAll();
        Boss.Attack.EachFrame(() => true, Head.TrackPlayer);
        var (mood, attack) = Boss.GetNextState() switch
        {
            BestCreationState.Spirals => ("cool", (Action)Spirals),
            BestCreationState.AIM => ("glare", Aim),
            BestCreationState.Fist => ("shout", Fists),
            _ => ("smug", Deactivate),
        };
        // The mood changes at once and the attack follows after AimWaitDelay, which gives the
        // player time to read it.
        Head.face.SetTrigger(mood);
        Boss.Attack.Wait(Boss.AimWaitDelay, attack);
    }

    /// <summary>In the middle band he takes his time and the right eye changes its shot; in the low band both do.</summary>
    private void FireByBand(
        List<FeskShowcaseCtrl> eyes, FeskShotCtrl.ShotInfo left, FeskShotCtrl.ShotInfo right, float middleWait, Action started)
    {
        // Read once, so a change of band during the middle wait does not alter which eyes get a
        // new shot.
        var band = Boss.Band;
        void Fire()
        {
            // High changes neither eye, Middle only eyes[1], and Low both, so the list needs two
            // patterns.
            if (band != HealthBand.High)
                SetShot(eyes[1], right);
            if (band == HealthBand.Low)
                SetShot(eyes[0], left);
            Head.activeTurrets = eyes;
            eyes.ForEach(eye => eye.ChangeShot(true));
            // Called after the patterns start, so the aim's timer does not include the middle
            // wait.
            started();
        }

        if (band == HealthBand.Middle)
            Boss.Attack.Wait(middleWait, Fire);
        else
            Fire();
    }
}
