using static Vorn.Bosses.Cerberus.States.CerberMegaformState.MegaformState;

namespace Vorn.Bosses.Cerberus.States;

/// <summary>The megaform's only attack: two laser rings that charge, burn and hand over to each other.</summary>
public sealed class CerberMegaformState : CerberAttackState
{
    private int repeat_count;
    private int repeat_target = 1;
    private MegaformState prevState;
    private MegaformState currState;

    /// <summary>Each name is also the trigger that shows it.</summary>
    public enum MegaformState
    {
        inner_charge,
        inner_charge_outer,
        inner_off_outer_on,
        outer_charge,
        outer_charge_inner,
        outer_off_inner_on,
        inner_on_outer_on,
        inner_off_outer_off,
    }

    public override int ID => (int)CerberState.Megaform;

    public override void Activate()
    {
        Boss.SetStep(CerberusAnimationHandler.Step.Rings);
        Boss.fade.screenShake = 0;
        Repeat(3, 6);
        SetState(Chance.Range(0, 2) == 0 ? inner_charge : outer_charge);
    }

    public override void OnAnimationCompleteHandler()
    {
        if (++repeat_count < repeat_target)
        {
            Boss.animator.SetInt(AnimatorConstants.LASER_TYPE_HASH, Chance.Range(1, 5));
            return;
        }

        var mustEnd = currState == inner_on_outer_on || prevState is outer_off_inner_on or inner_off_outer_on;
        var roll = mustEnd ? 0 : Chance.Range(0, 100);
        if (roll < 50)
            SetState(inner_off_outer_off);
        else if (roll < 75)
            Repeat(3, 6);
        else if (currState == outer_charge)
            SetState(outer_charge_inner);
        else if (currState == inner_charge)
            SetState(inner_charge_outer);
    }

    public override void OnAnimationFinishedHandler()
    {
        if (currState is not (outer_charge_inner or inner_charge_outer))
        {
            Deactivate();
        }
        else if (Chance.Range(0, 100) >= 60)
        {
            Repeat(2, 3);
            SetState(inner_on_outer_on);
        }
        else
        {
            SetState(currState == outer_charge_inner ? outer_off_inner_on : inner_off_outer_on);
        }
    }

    private void Repeat(int least, int most)
    {
        repeat_count = 0;
        repeat_target = Chance.Range(least, most + 1);
    }

    private void SetState(MegaformState state)
    {
        (prevState, currState) = (currState, state);
        Boss.fade.StartFadeIn(LaserViolet, 0.5f, 0.15f, 0);
        Boss.Attack.Wait(0.6f, () => Boss.fade.StartFadeOut(0.6f, 0));
        Boss.animator.SetTrigger(state.ToString());

        if (state is inner_charge or inner_charge_outer or outer_charge or outer_charge_inner)
        {
            Boss.PlayOnce(Chance.Pick(Boss.sounds.prepearToLasers));
            Boss.PlayOnce(Boss.sounds.lasersOn);
        }
        else if (state == inner_off_outer_off)
        {
            Boss.PlayOnce(Boss.sounds.lasersOff);
        }

        Boss.sounds.PlayLoopByClipName(state == inner_off_outer_off ? CerberusLoops.None : CerberusLoops.Lasers);
    }
}
