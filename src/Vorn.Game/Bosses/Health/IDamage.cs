namespace Vorn.Bosses.Health;

public interface IDamage
{
    float Amount { get; set; }

    /// <summary>A share of the victim's full health, from 0 to 100.</summary>
    float Percents { get; set; }
}
