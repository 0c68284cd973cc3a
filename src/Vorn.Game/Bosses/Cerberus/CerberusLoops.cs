namespace Vorn.Bosses.Cerberus;

/// <summary>The names of the dog's looping sounds, one of which plays at a time.</summary>
internal static class CerberusLoops
{
    public const string Idle = "CreberIdle";
    public const string Lasers = "LasersLoop";
    public const string Fire = "FireLoop";
    public const string MegaformIdle = "MegaformIdle";
    public const string Death = "DeathExplo";
    public const string None = "Complete";
}
