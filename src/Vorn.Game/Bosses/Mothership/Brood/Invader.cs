namespace Vorn.Bosses.Mothership.Brood;

/// <summary>One brick of a wall.</summary>
public sealed class Invader : Minion
{
    protected override float FlashSeconds => 0.5f;
}
