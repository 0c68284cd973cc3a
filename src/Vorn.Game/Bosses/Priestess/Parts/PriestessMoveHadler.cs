/*
 * Moves the transform given to Init towards a target, frame by frame and in the plane.
 * MoveToClosestRandCenterPos and MoveOutFromPlayer pick a point and hand it to FollowTarget, which
 * drops any earlier walk first. OnMoveComplete is read at that moment, so it must be set before
 * the walk begins.
 */
namespace Vorn.Bosses.Priestess.Parts;

/// <summary>Walks her root to one target at a time.</summary>
public sealed class PriestessMoveHadler : Component
{
    public Action? OnMoveComplete;
    public float pursuitSpeed = 0.2f;
    public List<Transform> battleZoneMovePoints = [];
    public List<Transform> centerPoints = [];

    private readonly RoutineGroup _follow = new();
    private Transform _transform = null!;

    public void Init(Transform localTransform) => _transform = localTransform;

    public void FollowTarget(Transform target)
    {
        StopFollow();

        // It arrives a frame later at the soonest, so that a state is never ended inside its own start.
        var isStarting = true;
        // The limit is on the squared distance, so 1e-10 means 0.00001 units. The target's
        // position is read each frame, so a moving one is followed.
        _follow.EachFrame(
            () => isStarting || Vector2.DistanceSquared(_transform.Position.XY, target.Position.XY) >= 1e-10f,
            () =>
            {
                isStarting = false;
                _transform.Position = _transform.Position.XY.MoveTowards(target.Position.XY, pursuitSpeed * Time.Delta).WithZ(0);
            },
            OnMoveComplete);
    }

    public void StopFollow() => _follow.StopAll();

    public void MoveToClosestRandCenterPos() => FollowTarget(Chance.Pick(centerPoints));

    public void MoveOutFromPlayer(Vector3 playerPos)
    {
        var closest = battleZoneMovePoints.MinBy(point => Vector3.DistanceSquared(point.Position, playerPos));
        // Leaves out the point nearest the player; a single point would leave nothing to pick,
        // hence the minimum of two in Check.
        FollowTarget(Chance.Pick(battleZoneMovePoints.FindAll(point => point != closest)));
    }

    public override void Check(ContentCheck check)
    {
        if (battleZoneMovePoints.Count < 2 || centerPoints.Count == 0)
            check.Report("She needs two points to retreat to and one in the middle.");
    }

    protected override void OnDestroy() => StopFollow();
}
