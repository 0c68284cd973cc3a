/*
 * Joins the boss to his phases, body parts and health bar. BaphometHandler calls Init before
 * ActivatePhase; Hurt wraps a hit as boss damage for the base class, and OnDamaged then refreshes
 * the bar and kills the boss when no health is left.
 */
using Vorn.Bosses.Baphomet.Body;

namespace Vorn.Bosses.Baphomet;

/// <summary>Baphomet. His health counts only against the cannon; before that it is his portals that are fought.</summary>
public sealed class BaphometAnimationHandler : BossBase
{
    public Canvas HealthCanvas = null!;
    public BaphometBodyPartsController BodyPartsController = null!;

    private HealthBarHandler _healthBar = null!;

    public BaphometHandler Handler => (BaphometHandler)handler!;

    /// <summary>
    /// Null before the boss is initialized or while no phase is current, so the helper checks below
    /// then refuse.
    /// </summary>
    public BaphometPhases? Phase => isInitialized ? (BaphometPhases?)PhasesManager.GetCurrentPhase()?.ID : null;

    protected override bool IsHurtByIcar => true;

    public override void Init(SceneHandlerBase handler, Action? OnInit)
    {
        base.Init(handler, OnInit);
        HealthCanvas.Camera = Core.Instance.refs.GeneralCamera;
        // Inactive children are searched too, so the bar is found even if it starts hidden.
        _healthBar = HealthCanvas.GetInChildren<HealthBarHandler>(includeInactive: true)!;
        BodyPartsController.SetBodyPartsToIdle();
    }

    public void ActivatePhase(BaphometPhases phase) => PhasesManager.ActivatePhase((int)phase);

    public override bool CanChronihornHelp() => base.CanChronihornHelp() && Phase == BaphometPhases.BattlePortals;

    public override bool CanPrincessHelp() => base.CanPrincessHelp() && Phase == BaphometPhases.BattlePortals;

    public void Hurt(float damage) => ApplyDamage(new DefaultBossDamage(damage));

    protected override void OnDamaged(IBossDamage damage)
    {
        base.OnDamaged(damage);
        if (!HealthController.HasHealth)
        {
            KillBoss();
            _healthBar.SetVisible(false);
        }

        // Runs after the killing blow as well, so the bar does not keep the health from before it.
        _healthBar.UpdateSlider();
    }
}
