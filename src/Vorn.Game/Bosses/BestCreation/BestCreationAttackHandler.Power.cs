using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.BestCreation;

// The clicks of each second decide how hard the slaps look, and fill the pow bar.
public sealed partial class BestCreationAttackHandler
{
    private const int FullRate = 7;
    private const float PowPerFrame = 0.008f;

    /// <summary>The view's backdrop, whose material shows the strength.</summary>
    public SpriteRenderer atackView = null!;

    /// <summary>From 1 to 3, once the first second has been counted.</summary>
    private int power;

    private int tempClick;

    /// <summary>The clicks of the last second.</summary>
    private int amoun;

    private float Rate => Math.Min(1, (float)amoun / FullRate);

    private void StartClickCounter()
    {
        ShowPower(1);
        _phase.Add(Core.Instance.StartRepeatCoroutine(() => isAttack, CountSecond, () => 1, () => 1));
        var bar = handler.health.PowSlider;
        _phase.EachFrame(() => isAttack, () => bar.FillAmount = Maths.MoveTowards(bar.FillAmount, Rate, PowPerFrame));
    }

    private void CountSecond()
    {
        (amoun, tempClick) = (clickCount - tempClick, clickCount);
        if (amoun > 0)
            ShowPower(power = PowerOf(amoun));
        handler.health.ShowPow(amoun > 0 ? power : 0);
    }

    /// <summary>How hard the slaps look, 1 to 3, after a second with at least one click.</summary>
    public static int PowerOf(int clicksInASecond) => clicksInASecond >= FullRate ? 3 : clicksInASecond >= 4 ? 2 : 1;

    private void ShowPower(int strength) => atackView.Material!.SetFloat(MaterialConstants.POWER_ID, 12 - 4 * strength);

    private void SwitchPower()
    {
        if (power == 0)
        {
            attakAnimator.SetTrigger(IDLE_HASH);
            return;
        }

        var (first, last) = power switch { 1 => (0, 1), 2 => (2, 7), _ => (8, 11) };
        attakAnimator.SetInt(SLAP_HASH, Chance.Range(first, last + 1));
    }
}
