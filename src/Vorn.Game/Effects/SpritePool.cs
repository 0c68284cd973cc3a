namespace Vorn.Effects;

/// <summary>Recycles short-lived effects: its children and, when it may grow, copies of a template.</summary>
public sealed class SpritePool : Component
{
    public bool isDynamic;
    public Template? prefab;
    public float resetTime;

    /// <summary>Counts <see cref="resetTime"/> in real seconds.</summary>
    public bool realTime;

    private readonly List<SceneObject> _used = [];
    private readonly List<SceneObject> _avaliable = [];
    private readonly Dictionary<SceneObject, CustomCoroutine> _backToPoolTimers = [];
    private bool _isPoolActive;
    private bool _isInitialized;

    public void Init()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        _avaliable.AddRange(Owner.Children);
        Reset();
    }

    /// <summary>An item that stays out until the pool is reset; null from a pool that is not in use yet.</summary>
    public SceneObject? GetFreeRandom(float x, float y) =>
        _isPoolActive ? Take(Chance.Cosmetic.Range(0, Math.Max(_avaliable.Count, 1)), x, y) : null;

    public SceneObject GetFreeWithTimer(float x, float y)
    {
        var item = Take(0, x, y);
        _backToPoolTimers[item] = realTime
            ? Core.Instance.WaitRealtime(resetTime, () => ReturnToPool(item))
            : Core.Instance.Wait(resetTime, () => ReturnToPool(item), false);
        return item;
    }

    public void Reset()
    {
        _isPoolActive = true;
        _avaliable.AddRange(_used);
        _used.Clear();
        _avaliable.RemoveAll(item => !item.Exists);
        foreach (var item in _avaliable)
        {
            Withdraw(item);
        }
    }

    /// <summary>Clears the pool, and leaves no lasting items out until the next <see cref="Reset"/>.</summary>
    public void Suspend()
    {
        Reset();
        _isPoolActive = false;
    }

    public override void Check(ContentCheck check)
    {
        if (isDynamic ? prefab is null : Owner.Children.Count == 0)
        {
            check.Report("A fixed pool needs children, and a dynamic one a prefab.");
        }
    }

    protected override void OnDestroy() => Reset();

    private SceneObject Take(int freeIndex, float x, float y)
    {
        SceneObject item;
        if (_avaliable.Count > 0)
        {
            item = _avaliable[freeIndex];
            _avaliable.RemoveAt(freeIndex);
        }
        else if (isDynamic)
        {
            item = prefab!.Spawn(new Vector3(x, y, Transform.Position.Z));
        }
        else
        {
            // Switching the oldest item off first makes its effect start over.
            item = _used[0];
            _used.RemoveAt(0);
            Withdraw(item);
        }

        _used.Add(item);
        item.Transform.Position = new Vector3(x, y, item.Transform.Position.Z);
        item.SetActive(true);
        return item;
    }

    private void ReturnToPool(SceneObject item)
    {
        Withdraw(item);
        _used.Remove(item);
        _avaliable.Add(item);
    }

    private void Withdraw(SceneObject item)
    {
        item.SetActive(false);
        if (_backToPoolTimers.Remove(item, out var timer))
        {
            Core.Existing?.StopCoroutine(timer);
        }
    }
}
