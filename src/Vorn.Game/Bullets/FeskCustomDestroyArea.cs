namespace Vorn.Bullets;

/// <summary>A rectangle whose edges return every bullet that crosses them to the pool. A scene has one.</summary>
public sealed class FeskCustomDestroyArea : Component
{
    [Authored] private Vector2 _size = new(72, 48);

    public Bounds Bounds => new(Transform.Position.XY - _size / 2, Transform.Position.XY + _size / 2);

    protected override void Start() => FeskBulletManager.instance.DestroyArea = this;

    // The manager outlives scenes, and would keep this one's whole scene to the next that has an area.
    protected override void OnDestroy()
    {
        if (FeskBulletManager.Existing is { } manager && manager.DestroyArea == this)
            manager.DestroyArea = null;
    }
}
