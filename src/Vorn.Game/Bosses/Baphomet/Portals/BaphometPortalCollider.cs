namespace Vorn.Bosses.Baphomet.Portals;

/// <summary>The area in which a blast hurts a portal.</summary>
public sealed class BaphometPortalCollider : Component
{
    public Action<int>? OnHurt;

    public void Hurt(int damage) => OnHurt?.Invoke(damage);
}
