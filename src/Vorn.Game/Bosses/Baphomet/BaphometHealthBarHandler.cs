/*
 * Draws the boss's current health as a share of his default health.
 */
namespace Vorn.Bosses.Baphomet;

public sealed class BaphometHealthBarHandler : HealthBarHandler
{
    public BaphometAnimationHandler BossBase = null!;

    public override void Desappear() => livesAnim.SetTrigger("Hide");

    public override void UpdateSlider()
    {
        base.UpdateSlider();
        Fill();
    }

    protected override void CalculateCoef()
    {
        // Scales full health to a fill of 1: with a default of 200, 50 left fills a quarter.
        coef = 1 / BossBase.HealthController.GetDefaultHp();
        Fill();
    }

    private void Fill() => barSlider.FillAmount = BossBase.HealthController.GetCurrentHp() * coef;
}
