/*
 * Damage given as a flat amount, with Percents 0 unless set.
 */
namespace Vorn.Bosses.Health;

public sealed class DefaultBossDamage(float damageAmount) : IBossDamage
{
    public float Amount { get; set; } = damageAmount;
    public float Percents { get; set; }
}
