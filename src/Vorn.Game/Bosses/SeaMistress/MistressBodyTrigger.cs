namespace Vorn.Bosses.SeaMistress;

/// <summary>A part of her body that stones and rockets can hit.</summary>
public sealed class MistressBodyTrigger : Component
{
    public event Action<Collider>? OnTriggerEnterSomething;

    protected override void OnTriggerEnter(Collider other) => OnTriggerEnterSomething?.Invoke(other);
}
