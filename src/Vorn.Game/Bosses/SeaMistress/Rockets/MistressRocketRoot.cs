/*
 * Turns the contacts of a group of rockets into kills, boss damage and explosions. Init must come
 * first: it stores the boss, gathers the child rockets and subscribes one handler to them.
 * Activate then shows the salvo. A rocket that meets the player or a body part is switched off,
 * which keeps its later contacts from counting; other colliders are ignored.
 */
namespace Vorn.Bosses.SeaMistress.Rockets;

/// <summary>One salvo, which flies by its animation and is spent for good. It hurts cat and Mistress alike.</summary>
public sealed class MistressRocketRoot : Component
{
    /// <summary>
    /// Dealt by each rocket that hits her, not by the salvo as a whole: two hits at the default ask
    /// for 50.
    /// </summary>
    public float RocketsDamage = 25;
    public Template DestroyParticlePref = null!;
    public AudioSource OneShotSource = null!;
    public List<AudioClip> ExplosionClips = [];

    private BossBase _boss = null!;

    public List<MistressRocket> ChildRockets { get; private set; } = [];

    public void Init(BossBase boss)
    {
        _boss = boss;
        ChildRockets = [.. GetAllInChildren<MistressRocket>(includeInactive: true)];
        foreach (var rocket in ChildRockets)
            rocket.OnTriggerEnterSomething += OnRocketTriggerEnterSomething;
    }

    public void Activate()
    {
        ChildRockets.ForEach(rocket => rocket.SetRocketActive(true));
        Owner.SetActive(true);
    }

    private void OnRocketTriggerEnterSomething(MistressRocket rocket, Collider other)
    {
        // It may meet two parts of her in the same step.
        if (!rocket.Owner.ActiveSelf)
            return;
        if (other.Owner.Tag == "Player")
        {
            // With IsPlayerUnvisible set the player is spared, but the rocket is still spent.
            if (Core.Instance.PlayerController is { IsPlayerUnvisible: false } player)
                player.KillPlayer(Owner, false);
            Explode(rocket);
        }
        else if (other.Get<MistressBodyTrigger>() is not null)
        {
            _boss.ApplyDamage(new DefaultBossDamage(RocketsDamage));
            Explode(rocket);
        }
    }

    private void Explode(MistressRocket rocket)
    {
        rocket.SetRocketActive(false);
        OneShotSource.PlayOneShot(Chance.Cosmetic.Pick(ExplosionClips));
        DestroyParticlePref.Spawn(rocket.Transform.Position);
        Core.Instance.Vibration.Vibrate(VibrationConstants.MistressBulletHit);
    }
}
