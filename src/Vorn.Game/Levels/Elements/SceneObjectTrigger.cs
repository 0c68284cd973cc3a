/*
 * Hands on the owner of the touching collider without testing its tag. OnEnter serves both
 * Collider and SphereCollider contacts, OnExit those of Collider.
 */
namespace Vorn.Levels.Elements;

/// <summary>Reports whatever enters or leaves its trigger.</summary>
public sealed class SceneObjectTrigger : Component
{
    public Action<SceneObject>? OnEnter;
    public Action<SceneObject>? OnExit;

    protected override void OnTriggerEnter(Collider other) => OnEnter?.Invoke(other.Owner);

    protected override void OnTriggerEnter3D(SphereCollider other) => OnEnter?.Invoke(other.Owner);

    protected override void OnTriggerExit(Collider other) => OnExit?.Invoke(other.Owner);
}
