using Vorn.Bosses.Mothership.Brood;

namespace Vorn.Bosses.Mothership.Ship;

/// <summary>Flies straight up, and is free again after its first touch or at the end of its range.</summary>
public sealed class SpaceShipBullet : Component
{
    private const float EffectSeconds = 0.2f;

    public float speed = 50;
    public float range = 32;
    public Template bulletHitEffect = null!;

    private MothershipAnimationHandler _boss = null!;
    private float _flown;

    public void Appear(Vector3 position, MothershipAnimationHandler boss)
    {
        (_boss, _flown) = (boss, 0);
        Transform.Position = position;
        Owner.SetActive(true);
    }

    public void Dissapear() => Owner.SetActive(false);

    // At most a unit a frame, so that it cannot jump over an invader.
    protected override void Update()
    {
        if (LevelPause.IsOn)
            return;

        var step = Math.Min(speed * Time.Delta, 1);
        Transform.Position += Transform.Up * step;
        _flown += step;
        if (_flown >= range)
            Dissapear();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        bulletHitEffect.Spawn(Transform.Position, 0).Destroy(EffectSeconds);
        switch (other.Owner.Tag)
        {
            case "Invader":
                other.GetInParent<InvaderWall>()!.HitInvader(other.Require<Invader>());
                break;
            case "Soldier":
                _boss.soldiers.Damage(other.GetInParent<Soldier>()!);
                break;
            case "Egg":
                _boss.HitCore(other.GetInParent<MothershipCore>()!);
                break;
            case "Boss":
                _boss.HitMothership();
                break;
        }

        Dissapear();
    }
}
