namespace Vorn.Bosses;

// Sideways moves of the boss's root.
public abstract partial class BossBase
{
    private const float ArrivalDistance = 0.5f;

    public float PingPongMoveSpeed = 10;

    /// <summary>The far end of the swing; its sign flips with every leg.</summary>
    public float border = 10;

    private CustomCoroutine? _move;

    public CustomCoroutine MoveTo_X(float targetPosX, float speed, Action? OnComplete) => Routines.EachFrame(
        () => Math.Abs(targetPosX - TR.Position.X) > ArrivalDistance,
        () => TR.Position = new Vector3(Maths.MoveTowards(TR.Position.X, targetPosX, speed * Time.Delta), TR.Position.Y, 0),
        OnComplete);

    public void StartPingPongMove()
    {
        border = -border;
        StopPingPongMove();

        // A root that already stands at this end would complete inside the call, and the next leg's handle would be lost.
        if (Math.Abs(border - TR.Position.X) <= ArrivalDistance)
            border = -border;
        _move = MoveTo_X(border, PingPongMoveSpeed, StartPingPongMove);
    }

    protected void StopPingPongMove() => Core.Instance.StopCoroutine(_move);
}
