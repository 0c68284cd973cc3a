/*
 * Pins down two plain pieces of the fight: a health controller that stores whatever number it is
 * handed, and damage records that carry either a fixed amount or a share.
 */
namespace Vorn.Game.Tests.Bosses;

public sealed class HealthTests
{
    private sealed class Dummy : ICharacter;

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0, false)]
    [InlineData(-5, false)]
    [InlineData(250, true)]
    public void HealthKeepsWhatItIsGivenAndOnlyAboveZeroIsAlive(float hp, bool alive)
    {
        var changes = 0;
        var health = new DefaultHealthController(new Dummy(), 100) { OnHpChanged = _ => changes++ };
        Assert.Equal((100f, 100f, true), (health.GetCurrentHp(), health.GetDefaultHp(), health.HasHealth));

        health.CurrentHp = hp;
        Assert.Equal((hp, 100f, alive, 0), (health.GetCurrentHp(), health.GetDefaultHp(), health.HasHealth, changes));

        // Negating the input swaps the outcome: -5 becomes 5 and the character counts as alive
        // again, while 250 becomes -250 and he does not. Neither way of setting health raises
        // OnHpChanged.
        health.SetCurrentHp(-hp);
        Assert.Equal((-hp, 100f, -hp > 0, 0), (health.GetCurrentHp(), health.GetDefaultHp(), health.HasHealth, changes));
    }

    [Fact]
    public void ADamageRecordCarriesAnAmountOrForTheStrikeAShare()
    {
        IBossDamage[] blows = [new DefaultBossDamage(15), new SpikesDamage(15), new IcarDamage(25)];

        Assert.Equal([(15f, 0f), (15f, 0f), (0f, 25f)], blows.Select(blow => (blow.Amount, blow.Percents)));
    }
}
