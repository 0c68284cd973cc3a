/*
 * Shows the boss's health as a share of what it was when CalculateCoef ran, and restarts the
 * blinking at each SetSlider.
 */
namespace Vorn.Bosses.Priestess.Parts;

/// <summary>Her health bar, which blinks ten times at each hit.</summary>
public sealed class PriestessHealthBarHandler : HealthBarHandler
{
    private const int Blinks = 10;
    private const float BlinkSeconds = 0.05f;

    [Authored] public BossBase BossBase = null!;

    private readonly RoutineGroup _blinking = new();

    public override void Init()
    {
        base.Init();
        group.Alpha = 1;
        barSlider.FillAmount = 1;
    }

    public void SetSlider(float HP)
    {
        // If CalculateCoef saw 200, coef is 0.005 and an HP of 150 fills 0.75.
        barSlider.FillAmount = coef * HP;
        // Ends a blink still running, so quick hits do not overlap.
        _blinking.StopAll();
        _blinking.Add(Core.Instance.StartRepeatCoroutine(() => true, OnHurtHealthBar, () => 0, Blinks, () => BlinkSeconds));
    }

    public void Hide() => livesAnim.SetTrigger(AnimatorConstants.HIDE_HASH_UPPER);

    protected override void CalculateCoef() => coef = 1 / BossBase.HealthController.GetCurrentHp();

    /// <summary>
    /// The routine is started on Core, not on this object, so it is stopped by hand.
    /// </summary>
    protected override void OnDestroy() => _blinking.StopAll();
}
