/*
 * Gathers the asteroids below it at the start, plays the sounds and shakes for their hits, and
 * removes itself when its flight animation finishes.
 */
namespace Vorn.Bosses.Baphomet.Targets;

/// <summary>A flight of asteroids. Its animation's end smashes whatever is left of it.</summary>
public sealed class BaphometOverpowerAsteroidField : Component
{
    public AudioClip[] AppearClips = [];
    public AudioClip[] AsteroidHurtedClips = [];
    public float DamageAsteriodShakeIntensity = 1;
    public float DamageAsteriodShakeDuration = 1;

    private BaphometOverpowerAsteroid[] _asteroids = [];

    public void OnAsteroidHurted()
    {
        Require<AudioSource>().PlayOneShot(Chance.Pick(AsteroidHurtedClips));
        Feedback.Shake(DamageAsteriodShakeIntensity, DamageAsteriodShakeDuration);
        Feedback.Vibrate(VibrationConstants.BaphometVornatronKillAsteroid);
    }

    public void Disappear()
    {
        // Each call raises OnHurted, so the hurt sound, shake and vibration run for these
        // asteroids too.
        foreach (var asteroid in _asteroids)
            asteroid.Disappear();
        // Needs at least one asteroid. The field outlasts the first one's damage animation by 0.1,
        // which makes 0.43 with the default time.
        Owner.Destroy(_asteroids[0].AsteriodDamageAnimationTime + 0.1f);
    }

    protected override void Start()
    {
        _asteroids = [.. GetAllInChildren<BaphometOverpowerAsteroid>(includeInactive: true)];
        foreach (var asteroid in _asteroids)
            asteroid.OnHurted += OnAsteroidHurted;
        Require<AudioSource>().PlayOneShot(Chance.Pick(AppearClips));
        Require<AnimationFinishEventObserver>().OnFinishedAction += Disappear;
    }
}
