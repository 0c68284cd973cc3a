namespace Vorn.Bosses.SeaMistress.Road;

/// <summary>The segments of the road's three stages and its finish. Those of the current stage go round and round.</summary>
public sealed class Pool : Component
{
    private const int FinishGroup = 3;
    private const float Height = 0.02f;

    /// <summary>A segment whose end has passed it is taken up.</summary>
    public Transform DestroypartPoint = null!;

    public List<RoadSegment> stageOneRoadSegments = [];
    public List<RoadSegment> stageTwoRoadSegments = [];
    public List<RoadSegment> stageThreeRoadSegments = [];
    public RoadSegment stateFinishRoom = null!;

    /// <summary>The segments that wait to be laid: the current stage's own list.</summary>
    private List<RoadSegment> allRoadSegments = [];

    private RoadSegment? currentRoadSegment;
    private int _currentGroupIndex;

    /// <summary>The segments on the road, oldest first.</summary>
    public List<RoadSegment> activeRoadSegments { get; } = [];

    public List<RoadSegment>[] Stages => [stageOneRoadSegments, stageTwoRoadSegments, stageThreeRoadSegments];

    public void Init(int pos, int activeSegmentsCount)
    {
        SwitchRoaldSegmentsToStage(1);
        foreach (var (group, stage) in Stages.Index())
            stage.ForEach(segment => segment.Init(this, group));
        stateFinishRoom.Init(this, FinishGroup);
        if (allRoadSegments.Count == 0)
        {
            Log.Error("0 stageOneRoadSegments");
            return;
        }

        if (activeSegmentsCount > 0)
            Lay(new Vector3(pos, Height, 0), Quaternion.Identity);
        for (var i = 1; i < activeSegmentsCount; i++)
            NextRoadSegment();
    }

    public void SwitchRoaldSegmentsToStage(int stage)
    {
        _currentGroupIndex = Math.Clamp(stage - 1, 0, FinishGroup);
        if (_currentGroupIndex < FinishGroup)
        {
            allRoadSegments = Stages[_currentGroupIndex];
            return;
        }

        allRoadSegments.Clear();
        allRoadSegments = [stateFinishRoom];
        NextRoadSegment();
    }

    public void NextRoadSegment()
    {
        if (allRoadSegments.Count > 0 && currentRoadSegment is { endPoint: var end })
            Lay(end.Position, end.Rotation);
    }

    public void Return(RoadSegment segment, int groupIndex)
    {
        activeRoadSegments.Remove(segment);
        if (groupIndex == _currentGroupIndex)
            allRoadSegments.Add(segment);
    }

    /// <param name="segmentsCount">So many of the oldest segments; 0 for all.</param>
    public void DeactivateCenterBlocks(int segmentsCount)
    {
        foreach (var segment in segmentsCount > 0 ? activeRoadSegments.Take(segmentsCount) : activeRoadSegments)
            segment.DeactivateCenterBlock();
    }

    private void Lay(Vector3 position, Quaternion rotation)
    {
        currentRoadSegment = allRoadSegments[0];
        allRoadSegments.RemoveAt(0);
        activeRoadSegments.Add(currentRoadSegment);
        currentRoadSegment.Activate(position, rotation);
    }
}
