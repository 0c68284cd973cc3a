namespace Vorn.Turrets;

/// <summary>Is hurt by the turret projectiles that hit its collider, which is tagged "PristessCore".</summary>
public interface IProjectileTarget
{
    void Hurt();
}
