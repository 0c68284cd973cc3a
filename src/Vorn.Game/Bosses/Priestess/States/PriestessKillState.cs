using Vorn.Bosses.Priestess.Parts;
using static Vorn.Bosses.Priestess.PriestessAnimationHandler;
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Priestess.States;

/// <summary>Whatever she was doing stops, and the level's ending begins.</summary>
public sealed class PriestessKillState : BossState<PriestessAnimationHandler>
{
    public override int ID => (int)PriestessStates.Kill;

    public override void Activate()
    {
        CallOffAttacks();
        Boss.animator.SetTrigger(KILL_HASH);
        Boss.audioHandler.PlaySound(PriestssSoundType.Kill, 0);
        Boss.healthBarHandler.Hide();
        Boss.StateRoutines.Wait(2, () =>
        {
            Boss.fade.screenShake = 0;
            Boss.fade.StartFadeIn("FFFDC4FF", 2, 1, 0);
        });
        Boss.handler!.SetActiveBonusses(false);
        Boss.handler.SwitchLevelStep((int)PriestessHandler.Step.Ending);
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
