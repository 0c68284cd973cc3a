/*
 * Sends a planet along a random path and wears its health down until it explodes. Init must run
 * before the first hit, since health starts at 0 and the planet would burst at once. MainRoot
 * animates the path, while the planet's own animator shows hits and the explosion.
 */
namespace Vorn.Bosses.Baphomet.Targets;

/// <summary>Thrown at the mech along one of five paths.</summary>
public sealed class BaphometOverpowerPlanet : Component, IHurted
{
    private const float ExplodeSeconds = 2;

    private static readonly string[] ROOT_PLANET_MOVE_TRIGGERS_NAMES = ["T_Move_1", "T_Move_2", "T_Move_3", "T_Move_4", "T_Move_5"];

    public Animator MainRoot = null!;
    public AudioClip PlanetIdleClip = null!;
    public AudioClip PlanetExplodeClip = null!;
    public float ExplodeShakeIntensity = 2;
    public float ExplodeShakeDuration = 1;

    private int _health;

    private AudioSource Source => Require<AudioSource>();

    public void Init(int planetTotalHealth)
    {
        _health = planetTotalHealth;
        Source.Clip = PlanetIdleClip;
        Source.Play();
        MainRoot.SetTrigger(Chance.Pick(ROOT_PLANET_MOVE_TRIGGERS_NAMES));
    }

    public void Hurt(float amount)
    {
        // The cast drops the fraction. The mech's ramming damage of 100 exceeds the default health
        // of 74, so one collision is enough.
        _health -= (int)amount;
        if (_health > 0)
        {
            Require<Animator>().SetTrigger("T_Hit");
            return;
        }

        Source.Stop();
        Source.PlayOneShot(PlanetExplodeClip);
        Require<Animator>().SetTrigger("T_Explode");
        Require<SphereCollider>().Enabled = false;
        Feedback.Shake(ExplodeShakeIntensity, ExplodeShakeDuration);
        Feedback.Vibrate(VibrationConstants.BaphometVornatronKillPlanet);

        // The wreck stays where it blew up.
        MainRoot.Speed = 0;
        MainRoot.Owner.Destroy(ExplodeSeconds);
    }
}
