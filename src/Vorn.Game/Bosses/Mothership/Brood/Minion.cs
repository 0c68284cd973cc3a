namespace Vorn.Bosses.Mothership.Brood;

/// <summary>One of her children: a few hit points, and a flash when it loses some. It is shown and hidden, never destroyed.</summary>
public abstract class Minion : Component
{
    public float hp { get; private set; }

    public void Enable(float totalHp)
    {
        hp = totalHp;
        Owner.Flash = 0;
        Owner.SetActive(true);
    }

    public void Disable() => Owner.SetActive(false);

    /// <summary>False when the hit has killed it.</summary>
    public bool Survives(float loss, MothershipHandler level)
    {
        level.PlayOneShotSfx(MothershipSound.Hit);
        hp -= loss;
        if (hp > 0)
        {
            Owner.Flash = 1;
            OnFlash();
            return true;
        }

        Disable();
        level.Explode(Transform.Position);
        level.PlayOneOf(level.invadersDeathClip);
        return false;
    }

    /// <summary>The hit has lit it up; each kind says how it goes out.</summary>
    protected virtual void OnFlash() { }
}
