/*
 * Keeps the list of the level's turrets and switches them as its steps change. InitTurrets
 * rebuilds the list from the stage and arms it at the first step that enables turrets; later calls
 * just set each turret's active flag, until LoadedHandler clears _isTurretsInitialized.
 */
namespace Vorn.Flow.Controls;

// The level's turrets, which fire only in the steps that enable them.
public sealed partial class GameControl
{
    private List<Turret> _levelTurrets = [];
    private bool _isTurretsInitialized;

    private bool StepEnablesTurrets => Level.EnableTurrets(Core.LM.LevelStep);

    public override void UpdateLevelStep() => InitTurrets();

    public override void EnableTurrets(bool enable)
    {
        // Copied first, so that a turret removed while being switched does not break the loop.
        foreach (var turret in _levelTurrets.Where(turret => turret.Exists).ToList())
        {
            if (enable && StepEnablesTurrets)
                turret.Activate();
            else
                turret.Deactivate(false);
        }
    }

    public void AddTurret(Turret turret)
    {
        if (!_levelTurrets.Contains(turret))
            _levelTurrets.Add(turret);
        if (StepEnablesTurrets)
            turret.Init(true);
    }

    public void RemoveTurret(Turret turret) => _levelTurrets.Remove(turret);

    private void InitTurrets()
    {
        _levelTurrets = [.. Stage.FindAll<Turret>()];
        if (_isTurretsInitialized)
        {
            _levelTurrets.ForEach(turret => turret.turret_active = StepEnablesTurrets);
        }
        else if (StepEnablesTurrets)
        {
            // With turrets enabled from step 2, steps 0 and 1 leave this false, step 2 arms them
            // and step 3 takes the branch above.
            _isTurretsInitialized = true;
            _levelTurrets.ForEach(turret => turret.Init(true));
        }
    }
}
