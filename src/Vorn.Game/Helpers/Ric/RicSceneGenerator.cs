/*
 * Builds an endless road from a fixed pool of segments. Init lays the first ten and starts Move,
 * which runs at the end of each frame, shifts this transform and recycles the oldest segment once
 * its end has passed the marker. A segment is in either AllSegments, waiting, or ActiveSegments,
 * laid, and Place is what moves it to the second. Death, the finish event or destruction stops the
 * movement.
 */
namespace Vorn.Helpers.Ric;

/// <summary>The road. It rolls to the left ever faster, and puts the segments that have gone by back on at the far end.</summary>
public sealed class RicSceneGenerator : Component
{
    private const int SegmentsOnTheRoad = 10;
    private const float FirstGap = 20, RecycledGap = 17.5f, FirstHeight = 0.02f, MostUnitsAFrame = 1;

    /// <summary>The segments that wait, hidden, for their turn.</summary>
    public List<RicSceneGeneratorSegment> AllSegments = [];

    /// <summary>The end of the hand-placed start of the road.</summary>
    [Authored] public RicSceneGeneratorSegment LastDefaultSegment = null!;

    /// <summary>A segment that has passed it is recycled.</summary>
    [Authored] public Transform DestroySegmentPoint = null!;

    public float StartMoveSpeed = 15;
    public float IncreaseMoveSpeed = 1;

    private CustomCoroutine? _moveSegmentsCoroutine;

    /// <summary>The segments on the road, oldest first.</summary>
    public List<RicSceneGeneratorSegment> ActiveSegments { get; } = [];

    public float MoveSpeed { get; private set; }

    /// <summary>
    /// Place throws if no segment is waiting, so the first ten must all start hidden. Reuse picks a
    /// bonus each time a segment is laid, so each needs at least one.
    /// </summary>
    public override void Check(ContentCheck check)
    {
        if (AllSegments.Count(segment => !segment.Owner.ActiveSelf) < SegmentsOnTheRoad)
            check.Report($"The road needs {SegmentsOnTheRoad} hidden segments.");
        foreach (var bare in AllSegments.Where(segment => segment.GetInChildren<BaseBonus>(includeInactive: true) is null))
            check.Report($"The segment {bare.Owner.Name} carries no bonus.");
    }

    public void Init()
    {
        var core = Core.Instance;
        core.PlayerController.OnDeathAction += OnPlayerDeath;
        core.EventsManager.OnRickLevelFinish += StopMove;
        var runs = ++core.GameSession.Data.HelpersSessionData.PlayRickLevelsAmount;
        var ric = core.HelpersManager.GetHelper<RicHelper>((int)HelpersManager.HelpersIds.Ric)!;
        // The count is raised before it is used, so the first run already gets the bonus: with the
        // default values a count of 1 gives 15 + 5 * 1 = 20, and a count of 2 gives 25.
        MoveSpeed = StartMoveSpeed + ric.ReplaySceneSpeedDelta * runs;

        AllSegments.ForEach(segment => segment.Init());
        // The hand-placed start only gives the first position. It doesn't join ActiveSegments, so
        // Move doesn't recycle it.
        Place(new Vector3(LastDefaultSegment.EndPoint.Position.X + FirstGap, FirstHeight, 0), Quaternion.Identity);
        while (ActiveSegments.Count < SegmentsOnTheRoad)
            Append(FirstGap);

        _moveSegmentsCoroutine = core.StartCoroutine(CustomCoroutine.YieldType.WAIT_FOR_END_OF_FRAME, () => true, Move);
    }

    protected override void OnDestroy()
    {
        StopMove();
        Core.Existing?.PlayerController.OnDeathAction -= OnPlayerDeath;
    }

    private void OnPlayerDeath(Vector3 position, bool isMomentalKill) => StopMove();

    /// <summary>
    /// May run more than once, or before Init has started anything; removing a handler that isn't
    /// there does nothing.
    /// </summary>
    private void StopMove()
    {
        Core.Existing?.EventsManager.OnRickLevelFinish -= StopMove;
        Core.Existing?.StopCoroutine(_moveSegmentsCoroutine);
    }

    private void Move()
    {
        // A long frame can't make the road jump: at speed 20 a frame of 0.1 s would cover 2 units,
        // but moves 1. The speed itself still grows by the full frame time.
        Transform.Position -= Vector3.UnitX * Math.Min(MoveSpeed * Time.Delta, MostUnitsAFrame);
        MoveSpeed += Time.Delta * IncreaseMoveSpeed;

        var oldest = ActiveSegments[0];
        if (oldest.EndPoint.Position.X >= DestroySegmentPoint.Position.X)
            return;

        // Hidden and put back before Append, because with only ten segments this one is the sole
        // candidate for Place. It goes to the end of the list, so others that wait are used first.
        oldest.Deactivate();
        ActiveSegments.Remove(oldest);
        AllSegments.Add(oldest);
        Append(RecycledGap);
    }

    /// <summary>
    /// Needs at least one laid segment to measure from. The gap runs along the world's X axis,
    /// while the rotation is taken over from the last end point.
    /// </summary>
    private void Append(float gap)
    {
        var end = ActiveSegments[^1].EndPoint;
        Place(end.Position + Vector3.UnitX * gap, end.Rotation);
    }

    private void Place(Vector3 position, Quaternion rotation)
    {
        var segment = AllSegments.First(waiting => !waiting.Owner.ActiveInHierarchy);
        AllSegments.Remove(segment);
        ActiveSegments.Add(segment);
        segment.Reuse(position, rotation);
    }
}
