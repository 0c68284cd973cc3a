/*
 * Has its owner destroyed after DestroyTime, which is read only at Start.
 */
namespace Vorn.Levels.Elements;

public sealed class AutoDestroyedObject : Component
{
    public float DestroyTime = 1;

    protected override void Start() => Owner.Destroy(DestroyTime);
}
