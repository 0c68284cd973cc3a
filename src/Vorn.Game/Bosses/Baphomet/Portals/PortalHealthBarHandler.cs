/*
 * Shows a portal's remaining hit points as a fraction of its full ones, and hides by alpha alone.
 */
namespace Vorn.Bosses.Baphomet.Portals;

public sealed class PortalHealthBarHandler : HealthBarHandler
{
    private readonly RoutineGroup _routines = new();

    public BaphometPortal Portal = null!;

    public override void SetVisible(bool visible) => group.Alpha = visible ? 1 : 0;

    public override void Desappear()
    {
        base.Desappear();
        // Leaves the hide animation one second before the bar turns transparent; the object itself
        // stays active.
        _routines.Wait(1, () => SetVisible(false));
    }

    public override void UpdateSlider()
    {
        base.UpdateSlider();
        barSlider.FillAmount = coef * Portal.TotalHP;
    }

    protected override void CalculateCoef()
    {
        coef = 1f / Portal.DefaultHP;
        barSlider.FillAmount = coef * Portal.TotalHP;
    }

    protected override void OnDestroy() => _routines.StopAll();
}
