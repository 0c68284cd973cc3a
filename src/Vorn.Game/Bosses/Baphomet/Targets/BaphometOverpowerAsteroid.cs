/*
 * Smashes an asteroid on a hit of whatever amount, or when its field ends: the collider goes off,
 * and the object is destroyed after its damage animation.
 */
namespace Vorn.Bosses.Baphomet.Targets;

/// <summary>One hit destroys it.</summary>
public sealed class BaphometOverpowerAsteroid : Component, IHurted
{
    public Action? OnHurted;
    public float AsteriodDamageAnimationTime = 0.33f;

    private bool _isSmashed;

    public void Hurt(float amount) => Disappear();

    public void Disappear()
    {
        OnHurted?.Invoke();
        // Later calls stop here, so the destruction is started only once.
        if (_isSmashed)
            return;

        _isSmashed = true;
        Require<SphereCollider>().Enabled = false;
        Require<Animator>().SetTrigger("T_Damage");
        Owner.Destroy(AsteriodDamageAnimationTime);
    }
}
