namespace Vorn.Turrets;

/// <summary>A projectile that flies through walls, and that the cat catches to arm the scene's attack.</summary>
public sealed class PowProjecticle : TurretProjecticle
{
    private const float Range = 80;

    public override bool CheckCollision()
    {
        if (Core.Instance.GC is not { LevelStarted: true } || DistanceToTurret >= Range)
        {
            return false;
        }

        if (!Touched().Exists(other => other.Owner.Tag == "Player"))
        {
            return true;
        }

        return ContactPlayer(false);
    }

    public override bool ContactPlayer(bool res)
    {
        Core.Instance.LM.sceneHandler?.PickUpAttackTrigger();
        return res;
    }
}
