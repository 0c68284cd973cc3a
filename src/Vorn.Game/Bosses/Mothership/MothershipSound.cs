namespace Vorn.Bosses.Mothership;

/// <summary>The keys of the level's table of sounds.</summary>
public enum MothershipSound
{
    Hit,
    Arrival,
    Key,
    LaserStart = 4,
    LaserWarning,
    LaserLoop,
    LaserOff,
    CoreDestroyed,
    LastCoreDestroyed,
    ChaseLoop,
    BodyHurt,
    EyeOff,
    DeathCry,
    DeathBlasts,
    ClockTaken,
}
