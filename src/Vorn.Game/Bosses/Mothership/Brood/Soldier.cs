namespace Vorn.Bosses.Mothership.Brood;

/// <summary>Stands guard under a core, and shoots.</summary>
public sealed class Soldier : Minion
{
    protected override float FlashSeconds => 0.25f;
}
