/*
 * Throws skulls from the pool in volleys. StartSkullMovement draws a count, and LanchSkulls throws
 * one skull and schedules itself again until the count runs out, then calls OnComplete. StopSkulls
 * breaks a volley off without that call.
 */
namespace Vorn.Bosses.Lich;

/// <summary>Lobs skulls from where it is, to the right and the left in turn.</summary>
public sealed class LichTurret : Component
{
    private const float VolleyInterval = 0.5f;

    public Action? OnComplete;
    public float angle = 40;
    public float force = 1;

    [Authored] private SkullPool _skullPool = null!;
    [Authored] private Signal? _launched;

    private int skullCount;
    private bool is_left;
    private CustomCoroutine? move;

    public bool IsInVolley => move is not null;

    public void StartOnceSkullShot()
    {
        if (_skullPool.TakeFree() is not { } skull)
            return;

        // The side changes only after a real throw, so an empty pool does not upset the
        // alternation.
        skull.Throw(Transform.Position, Vector2.UnitY.Rotated(is_left ? angle : -angle) * force);
        is_left = !is_left;
        _launched?.Invoke();
    }

    public void StartSkullMovement()
    {
        if (IsInVolley)
            return;

        // The upper bound is excluded, which gives 6 to 9 skulls.
        skullCount = Chance.Range(6, 10);
        LanchSkulls();
    }

    public void ForceSkull()
    {
        skullCount--;
        StartOnceSkullShot();
    }

    public void StopSkulls()
    {
        StopVolley();
        _skullPool.ReSetPool();
    }

    protected override void OnDestroy() => StopVolley();

    private void StopVolley()
    {
        Core.Existing?.StopCoroutine(move);
        move = null;
    }

    private void LanchSkulls()
    {
        if (skullCount <= 0)
        {
            // Cleared before the callback, so that OnComplete may start a new volley. Six skulls
            // leave at 0 to 2.5 seconds, and this runs at 3.
            move = null;
            OnComplete?.Invoke();
            return;
        }

        ForceSkull();
        move = Core.Instance.Wait(VolleyInterval, LanchSkulls);
    }
}
