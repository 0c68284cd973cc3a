/*
 * Fills the bar with the cherub's TotalHP as a share of DefaultHP, so 100 of 400 fills a quarter.
 */
namespace Vorn.Bosses.Slots;

public sealed class CherubHealthBarHandler : HealthBarHandler
{
    public CherubScript Cherub = null!;

    public override void UpdateSlider()
    {
        base.UpdateSlider();
        CalculateCoef();
    }

    protected override void CalculateCoef()
    {
        coef = 1f / Cherub.DefaultHP;
        barSlider.FillAmount = coef * Cherub.TotalHP;
    }
}
