namespace Vorn.Bosses.Mothership.Brood;

/// <summary>One brick of a wall. Its wall puts out its flash.</summary>
public sealed class Invader : Minion
{
    public void PutOut() => Owner.Flash = 0;
}
