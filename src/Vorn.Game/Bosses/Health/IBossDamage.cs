namespace Vorn.Bosses.Health;

/// <summary>Damage meant for a boss, which tells the kinds apart by their type.</summary>
public interface IBossDamage : IDamage;
