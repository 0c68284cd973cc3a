using Vorn.Bosses.Priestess.Parts;
using static Vorn.Bosses.Priestess.PriestessAnimationHandler;
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Priestess.States;

/// <summary>Whatever she was doing stops, and the level's ending begins.</summary>
public sealed class PriestessKillState : BossState<PriestessAnimationHandler>
{
    private const float DeathShake = 5;

    public override int ID => (int)PriestessStates.Kill;

    public override void Activate()
    {
        Log.Info("[PRIESTESS] KillState Activate");
        CallOffAttacks();
        Boss.animator.SetTrigger(KILL_HASH);
        Boss.audioHandler.PlaySound(PriestssSoundType.Kill, 0);
        Boss.healthBarHandler.Hide();
        Boss.handler!.SetActiveBonusses(false);
        Boss.handler.SwitchLevelStep((int)PriestessHandler.Step.Ending);

        // A standing shake, which holds until the white comes. Every step clears the shake as it begins, so hers
        // comes after the ending's, and a hit's shake still running down would wear it away.
        Boss.fade.ResetScreenShake();
        Boss.fade.screenShake = DeathShake;
        Boss.StateRoutines.Wait(2, () =>
        {
            Boss.fade.screenShake = 0;
            Boss.fade.StartFadeIn("FFFDC4FF", 2, 1, 0);
        });
    }

    /// <summary>The end of her death's clip.</summary>
    public override void OnAnimationFinishedHandler() => Deactivate();

    public override void Deactivate()
    {
        Log.Info("[PRIESTESS] KillState Deactivate");
        Log.Info("<color=red>Finish battle with Priestess</color>");
    }

    private void CallOffAttacks()
    {
        Boss.Routines.StopAll();
        Boss.ResetTriggers();
        Boss.StopSpin();
        Boss.turretsHandler.RetireTurrets();
        Boss.rotationHandler.StopRotation();
        Boss.moveHadler.StopFollow();
        Boss.spikesHandler.HideSpikes();
        Boss.lasersHandler.Turret.StopShotRoutine();
        Boss.cultistsHandler.Silence();
        Boss.audioHandler.Silence();
        Boss.fade.ResetFade();
        FeskObjectPool.instance.DisableActiveBullets();
    }
}
