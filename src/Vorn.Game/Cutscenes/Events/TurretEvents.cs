/*
 * One-shot events that ignore the bound target and search the stage for turrets each time they
 * run.
 */
namespace Vorn.Cutscenes.Events;

public sealed class PauseAllTurretsEvent : SingleInGameEvent
{
    public override void OnExecute(SceneObject target)
    {
        foreach (var turret in Stage.FindAll<Turret>())
            turret.Pause();
    }
}

public sealed class ResumeAllTurretsEvent : SingleInGameEvent
{
    public override void OnExecute(SceneObject target)
    {
        // Only turrets that report being paused are resumed.
        foreach (var turret in Stage.FindAll<Turret>().Where(turret => turret.IsPaused()))
            turret.Resume();
    }
}

public sealed class DestroyAllTurretsEvent : SingleInGameEvent
{
    public override void OnExecute(SceneObject target)
    {
        foreach (var turret in Stage.FindAll<Turret>())
        {
            // Each turret is deactivated while its object still exists, then destroyed.
            turret.Deactivate(true);
            turret.Owner.Destroy();
        }

        // Projectiles are found by a search of their own, so shots already fired go too.
        foreach (var projectile in Stage.FindAll<TurretProjecticle>())
            projectile.Owner.Destroy();
    }
}
