/*
 * Drives a slider with two routine groups, one that raises it towards the share of pick-ups held
 * and one that lowers it while the attack runs. SetPowBar starts the fill; Show stops both groups
 * and starts the drain, which ends in OnDrained and so in OnFinish. ForceFinish only changes the
 * speed that the running drain reads each frame.
 */
namespace Vorn.Bosses.Bars;

/// <summary>A bar that pick-ups fill and that the attack they pay for drains.</summary>
public class PowHandler : Component
{
    // The fill counts frames, not seconds.
    private const float FillPerFrame = 0.01f;

    /// <summary>The bar ran empty.</summary>
    public Action? OnFinish;

    public int maxPows = 8;
    public CanvasGroup group = null!;
    public Animator anim = null!;
    public Image slider = null!;
    public float DefaultFillOutSpeed = 0.1f;

    private readonly RoutineGroup _drain = new();
    private readonly RoutineGroup _fill = new();

    [Authored] private float _forcedFillOutSpeed = 10;
    private float _fillOutSpeed;

    public virtual void Init()
    {
        anim.Enabled = true;
        group.Alpha = 1;
    }

    public virtual void Appear()
    {
        anim.SetTrigger(AnimatorConstants.APPEAR_HASH);
        group.Alpha = 1;
    }

    public virtual void Desappear() => anim.SetTrigger(AnimatorConstants.HIDE_HASH_UPPER);

    /// <summary>Empties the bar at once.</summary>
    public virtual void Hide() => slider.FillAmount = 0;

    public virtual void SetPowBar(int powCount)
    {
        if (powCount < maxPows)
            anim.SetTrigger(AnimatorConstants.PICK_UP_POW_HASH);

        _fill.StopAll();
        // The cast avoids integer division: 3 of 8 gives 0.375. The cap at 1 lets the fill end,
        // since the slider is clamped to 1 and would stay below a larger target for good.
        var target = Math.Min(1, (float)powCount / maxPows);
        if (Owner.ActiveInHierarchy)
            _fill.EachFrame(() => slider.FillAmount < target, () => AddFillAmmount(FillPerFrame));
    }

    /// <summary>Starts the drain.</summary>
    public virtual void Show()
    {
        _drain.StopAll();
        _fill.StopAll();
        anim.SetTrigger(AnimatorConstants.FILL_HASH);
        // Each drain starts at the default speed, so ForceFinish counts only when called after
        // Show. At 0.1 a full bar lasts ten seconds.
        _fillOutSpeed = DefaultFillOutSpeed;
        _drain.EachFrame(() => slider.FillAmount > 0, () => AddFillAmmount(-Time.Delta * _fillOutSpeed), OnDrained);
    }

    public void ForceFinish() => _fillOutSpeed = _forcedFillOutSpeed;

    public void AddFillAmmount(float amount) => slider.FillAmount = Maths.Clamp01(slider.FillAmount + amount);

    protected override void OnDestroy()
    {
        _drain.StopAll();
        _fill.StopAll();
    }

    private void OnDrained()
    {
        anim.SetTrigger(AnimatorConstants.DEFAULT_HASH);
        OnFinish?.Invoke();
    }
}
