namespace Vorn.Bosses.Mothership.Brood;

/// <summary>One of her children: a few hit points, and a flash when it loses some. It is shown and hidden, never destroyed.</summary>
public abstract class Minion : Component
{
    private float _flashLeft;

    public float hp { get; private set; }

    protected abstract float FlashSeconds { get; }

    public void Enable(float totalHp)
    {
        hp = totalHp;
        Owner.Flash = _flashLeft = 0;
        Owner.SetActive(true);
    }

    public void Disable() => Owner.SetActive(false);

    /// <summary>False when the hit has killed it.</summary>
    public bool Survives(float loss, MothershipHandler level)
    {
        level.PlayOneShotSfx(MothershipSound.Hit);
        hp -= loss;
        _flashLeft = FlashSeconds;
        if (hp > 0)
            return true;

        Disable();
        level.Explode(Transform.Position);
        level.PlayOneOf(level.invadersDeathClip);
        return false;
    }

    protected override void Update()
    {
        if (_flashLeft <= 0 || LevelPause.IsOn)
            return;

        _flashLeft = Math.Max(0, _flashLeft - Time.Delta);
        Owner.Flash = _flashLeft / FlashSeconds;
    }
}
