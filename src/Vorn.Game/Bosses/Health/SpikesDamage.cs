namespace Vorn.Bosses.Health;

/// <summary>What a boss takes from running into spikes.</summary>
public sealed class SpikesDamage(float amount) : IBossDamage
{
    public float Amount { get; set; } = amount;
    public float Percents { get; set; }
}
