namespace Vorn.Bosses.Health;

/// <summary>The strike of Icarus: a percentage of the boss's full health.</summary>
public sealed class IcarDamage(float amount) : IBossDamage
{
    public float Amount { get; set; }
    public float Percents { get; set; } = amount;
}
