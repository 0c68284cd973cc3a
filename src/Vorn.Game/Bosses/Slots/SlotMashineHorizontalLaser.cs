namespace Vorn.Bosses.Slots;

/// <summary>A beam that sinks through the arena until it is out of sight or called back to its pool.</summary>
public sealed class SlotMashineHorizontalLaser : Component
{
    private const float Range = 20;

    private readonly RoutineGroup _fall = new();

    public void Appear(Vector3 position, float speed)
    {
        Transform.Position = position;
        Owner.SetActive(true);
        Require<Animator>().SetTrigger(AnimatorConstants.APPEAR_HASH);
        _fall.EachFrame(
            () => Vector3.Distance(Transform.Position, position) < Range,
            () => Transform.Position -= Transform.Up * speed * Time.Delta,
            Disappear);
    }

    public void Disappear()
    {
        _fall.StopAll();
        Require<Animator>().SetTrigger(AnimatorConstants.DISAPPEAR_HASH);
    }

    /// <summary>Animation event: it has faded.</summary>
    public void OnAnimationFinished()
    {
        Transform.LocalPosition = Vector3.Zero;
        Owner.SetActive(false);
    }

    protected override void OnDisable() => _fall.StopAll();
}
