/*
 * Keeps a character's current hit points beside the full value it was created with, which stays
 * fixed.
 */
namespace Vorn.Bosses.Health;

public sealed class DefaultHealthController(ICharacter owner, float defaultHp) : IHealthController
{
    private readonly float _defaultHp = defaultHp;

    public ICharacter Owner { get; } = owner;
    public Action<float>? OnHpChanged { get; set; }
    public Action<IBossDamage>? OnDamaged { get; set; }
    public float CurrentHp { get; set; } = defaultHp;
    /// <summary>
    /// Writes to CurrentHp are stored unclamped, so both 0 and a negative value count as no health.
    /// </summary>
    public bool HasHealth => CurrentHp > 0;

    public void SetCurrentHp(float newValue) => CurrentHp = newValue;

    public float GetDefaultHp() => _defaultHp;

    public float GetCurrentHp() => CurrentHp;
}
