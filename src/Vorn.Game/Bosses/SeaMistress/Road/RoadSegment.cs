/*
 * Lays itself where the pool says and hands itself back once its end has scrolled past the pool's
 * destroy point. Init stores the pool and group, and Activate places and shows the segment. Update
 * then watches the end point, and does nothing until Init has run.
 */
namespace Vorn.Bosses.SeaMistress.Road;

/// <summary>A stretch of the road. A death nearby clears its centre block, as a mercy.</summary>
public sealed class RoadSegment : Component, IPoolable
{
    public Transform stratPoint = null!;
    public Transform endPoint = null!;
    public SceneObject? centerBlock;
    public float DeactivateCenterBlockDistance = 200;

    private Pool? _pool;
    private int _groupIndex;

    public void Init(Pool pool, int groupIndex) => (_pool, _groupIndex) = (pool, groupIndex);

    public void Activate(Vector3 position, Quaternion rotation)
    {
        (Transform.Position, Transform.Rotation) = (position, rotation);
        centerBlock?.SetActive(true);
        Owner.SetActive(true);
    }

    public void DeactivateCenterBlock() => centerBlock?.SetActive(false);

    protected override void Start() => Core.Instance.PlayerController.OnDeathAction += OnPlayerDeath;

    protected override void Update()
    {
        if (_pool is null || endPoint.Position.X >= _pool.DestroypartPoint.Position.X)
            return;
        Owner.SetActive(false);
        // Broken stones are inactive, so the search must include those, or the segment would come
        // round without them.
        foreach (var stone in GetAllInChildren<RoadSegmentStone>(includeInactive: true))
            stone.SetStoneActive(true);
        // Returned before the next is asked for, so that a stage with no other segment waiting can
        // lay this one again.
        _pool.Return(this, _groupIndex);
        _pool.NextRoadSegment();
    }

    protected override void OnDestroy() => Core.Existing?.PlayerController.OnDeathAction -= OnPlayerDeath;

    private void OnPlayerDeath(Vector3 position, bool momental)
    {
        if (Owner.ActiveInHierarchy && Vector2.Distance(stratPoint.Position.XY, position.XY) < DeactivateCenterBlockDistance)
            DeactivateCenterBlock();
    }
}
