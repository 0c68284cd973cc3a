namespace Vorn.Bosses;

/// <summary>Shakes the screen on an animation event.</summary>
public sealed class ScreenJolt : Component
{
    public void Jolt(float amount, float seconds) => Core.Instance.refs.Grayscale.StartScreenShake(amount, seconds / amount, null);
}
