namespace Vorn.Bosses.SeaMistress.Road;

/// <summary>Lays the road where the walk ends, and scrolls it to the left.</summary>
public sealed class RoomManager : Component
{
    private const int ClearSegmentsAtFirst = 5;

    public float speed;
    public int poolInitPos = 52;
    public int poolInitSegments = 10;
    public MistressHandler boss = null!;

    [Authored] private Pool _pool = null!;

    private CustomCoroutine? _moveCor;

    public Pool Pool => _pool;

    public void CreateRoad()
    {
        StopMove();
        _pool.Init(poolInitPos + (int)boss.lvlGraphics.Position.X, poolInitSegments);
        _pool.DeactivateCenterBlocks(ClearSegmentsAtFirst);

        // On the pool rather than its first segment, which is laid again long before they are destroyed.
        boss.lvlGraphics.Owner.SetParent(_pool.Owner, keepWorld: true);
        _moveCor = Core.Instance.StartCoroutine(CustomCoroutine.YieldType.WAIT_FOR_END_OF_FRAME, () => true,
            () => _pool.Transform.Position -= _pool.Transform.Right * speed * Time.Delta);
    }

    public void StopMove() => Core.Existing?.StopCoroutine(_moveCor);

    public void ResetPoolOnStage2() => _pool.SwitchRoaldSegmentsToStage(2);

    public void ResetPoolOnStage3() => _pool.SwitchRoaldSegmentsToStage(3);

    public void Finish() => _pool.SwitchRoaldSegmentsToStage(4);

    public override void Check(ContentCheck check)
    {
        if (_pool.Stages.Any(stage => stage.Count < poolInitSegments))
            check.Report($"Every stage needs {poolInitSegments} segments, or the road runs out.");
    }

    protected override void OnDestroy() => StopMove();
}
