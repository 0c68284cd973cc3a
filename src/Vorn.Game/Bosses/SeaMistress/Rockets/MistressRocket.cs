/*
 * Passes a trigger contact on together with itself, so that one handler can serve several rockets.
 */
namespace Vorn.Bosses.SeaMistress.Rockets;

public sealed class MistressRocket : Component
{
    public event Action<MistressRocket, Collider>? OnTriggerEnterSomething;

    public void SetRocketActive(bool activeState) => Owner.SetActive(activeState);

    protected override void OnTriggerEnter(Collider other) => OnTriggerEnterSomething?.Invoke(this, other);
}
