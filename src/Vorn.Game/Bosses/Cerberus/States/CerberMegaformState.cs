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

        var next = AfterLoops(prevState, currState, () => Chance.Range(0, 100));
        if (next is null)
            Repeat(3, 6);
        else if (next != currState)
            SetState(next.Value);
    }

    public override void OnAnimationFinishedHandler()
    {
        var next = AfterCharge(currState, () => Chance.Range(0, 100));
        if (next is null)
        {
            Deactivate();
            return;
        }

        if (next == inner_on_outer_on)
            Repeat(2, 3);
        SetState(next.Value);
    }

    /// <summary>
    /// Where the rings go once their loops are done, for a roll of 0 to 99: none to burn some loops more, the current
    /// state to stay as they are. Both rings lit, or one just put out, always go out.
    /// </summary>
    public static MegaformState? AfterLoops(MegaformState previous, MegaformState current, Func<int> roll)
    {
        var mustEnd = current == inner_on_outer_on || previous is outer_off_inner_on or inner_off_outer_on;
        return (mustEnd ? 0 : roll()) switch
        {
            < 50 => inner_off_outer_off,
            < 75 => null,
            _ => current switch
            {
                outer_charge => outer_charge_inner,
                inner_charge => inner_charge_outer,
                _ => current,
            },
        };
    }

    /// <summary>Where a charge that has played out goes, for a roll of 0 to 99; none ends the attack.</summary>
    public static MegaformState? AfterCharge(MegaformState current, Func<int> roll) =>
        current is not (outer_charge_inner or inner_charge_outer) ? null
        : roll() >= 60 ? inner_on_outer_on
        : current == outer_charge_inner ? outer_off_inner_on
        : inner_off_outer_on;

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
