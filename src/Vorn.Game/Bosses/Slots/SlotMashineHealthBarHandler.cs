namespace Vorn.Bosses.Slots;

/// <summary>The machine's own bar, shown once only the last reel is left.</summary>
public sealed class SlotMashineHealthBarHandler : HealthBarHandler
{
    public BossBase BossBase = null!;

    public override void Desappear() => livesAnim.SetTrigger(AnimatorConstants.HIDE_HASH_UPPER);

    public override void UpdateSlider()
    {
        base.UpdateSlider();
        CalculateCoef();
    }

    protected override void CalculateCoef()
    {
        coef = 1 / BossBase.HealthController.GetDefaultHp();
        barSlider.FillAmount = coef * BossBase.HealthController.GetCurrentHp();
    }
}
