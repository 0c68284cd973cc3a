namespace Vorn.Bosses.Priestess.Parts;

/// <summary>The glands in the arena's wall, which fire while she drifts.</summary>
public sealed class PriestessTurretsHandler : Component
{
    [Authored] private List<Turret> _turretsList = [];

    public void ActivateTurrets()
    {
        foreach (var turret in _turretsList)
        {
            // One that appears while the cat is dying is not started by the level.
            if (!turret.IsRunning)
            {
                turret.Appear();
                turret.Init(true);
            }

            turret.Activate();
        }
    }

    public void DeactivateTurrets() => _turretsList.ForEach(turret => turret.turret_active = false);

    /// <summary>Takes back the shots in the air as well.</summary>
    public void RetireTurrets() => _turretsList.ForEach(turret => turret.Deactivate(resetPool: true));
}
