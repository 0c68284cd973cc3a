using Vorn.Bosses.Priestess.Parts;

namespace Vorn.Bosses.Priestess;

// Her body, which throws her about the arena in a spin.
public sealed partial class PriestessAnimationHandler
{
    private const float PushSpread = 3;

    public float normalSpinSpeed = 2;
    public float MaxSpinBouncingSpeed = 150;
    public float SpinCheckForceStopDuration = 5;
    public float MinSpinSpeed = 5;

    /// <summary>On the root.</summary>
    [Authored] private Body _rigidBody = null!;

    private CustomCoroutine? _pushOrBrake;

    public Vector2 Velocity => _rigidBody.Velocity;

    private BodyPause _pause => field ??= new BodyPause(_rigidBody);

    public void SetRigidBodyVelocity(Vector2 velocity)
    {
        if (Velocity.Length() <= MaxSpinBouncingSpeed)
            _rigidBody.Velocity = velocity;
    }

    public void SetRigidBodyKinematic(bool flag) => _rigidBody.Kinematic = flag;

    /// <summary>Animation event. The push is the cursor's place in the world: the farther out the cat, the harder.</summary>
    public void SpinAndBoom()
    {
        var spread = new Vector2(Chance.Range(-PushSpread, PushSpread), Chance.Range(-PushSpread, PushSpread));
        var push = (Core.Instance.PlayerController.mouseDrag.cursorPosition.XY + spread) * normalSpinSpeed;

        // In slowed time several frames add their force to one step.
        ForOneSecond(percent => _rigidBody.AddForce(push * percent * Time.Delta / Time.Step));
    }

    public void StopSpin()
    {
        _rigidBody.Velocity = Vector2.Zero;
        ForOneSecond(percent => _rigidBody.Velocity *= 1 - percent);
    }

    private void ForOneSecond(Action<float> frame)
    {
        Core.Instance.StopCoroutine(_pushOrBrake);
        var percent = 0f;
        _pushOrBrake = Routines.EachFrame(() => percent < 1, () =>
        {
            frame(percent);
            percent += Time.Delta;
        });
    }
}
