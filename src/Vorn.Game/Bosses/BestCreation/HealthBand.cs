namespace Vorn.Bosses.BestCreation;

/// <summary>How hurt he is, which decides how he attacks.</summary>
public enum HealthBand
{
    High,
    Middle,
    Low,
}
