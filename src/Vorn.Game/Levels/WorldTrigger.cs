namespace Vorn.Levels;

/// <summary>An exit that leads into a world: a portal of the hub.</summary>
public sealed class WorldTrigger : Component
{
    public string worldId = "";

    public void SetCollidersEnabled(bool collEnabled)
    {
        foreach (var collider in Owner.GetAll<Collider>())
            collider.Enabled = collEnabled;
    }
}
