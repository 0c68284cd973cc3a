namespace Vorn.Bosses.Health;

/// <summary>Hit points and their two notices. The owner changes the number and raises them; the record never does.</summary>
public interface IHealthController
{
    Action<float>? OnHpChanged { get; set; }
    Action<IBossDamage>? OnDamaged { get; set; }
    float CurrentHp { get; set; }
    bool HasHealth { get; }

    float GetDefaultHp();
    float GetCurrentHp();
}
