/*
 * Fills the pow bar as pick-ups are counted and drains it during the kick phase. SetPowBar starts
 * a routine that raises the slider towards the count's share of eight, while Show starts one that
 * lowers it to zero. Both write the same slider, whose current fill is where each of them begins.
 * When the drain ends, OnFinish is raised and both this bar and the health bar are hidden.
 */
namespace Vorn.Bosses.Cerberus;

/// <summary>The pow bar: eight pick-ups fill it, and the kick phase lasts until it has drained.</summary>
public sealed class CerberusPowHandler : Component
{
    public const int FullCount = 8;

    private const float FillPerFrame = 0.01f;
    /// <summary>
    /// A full bar lasts about ten seconds, and a half-full one about five.
    /// </summary>
    private const float DrainPerSecond = 0.1f;

    /// <summary>The bar has drained.</summary>
    public Action? OnFinish;

    public CanvasGroup group = null!;
    public Animator anim = null!;
    public Image slider = null!;
    public CerberusHealthBarHandler health = null!;

    private Routine? powSlider;
    private Routine? fillCoroutine;

    public void Init()
    {
        anim.Enabled = true;
        group.Alpha = 1;
    }

    public void SetPowBar(int powCount)
    {
        if (powCount == FullCount)
            anim.SetTrigger(AnimatorConstants.FILL_HASH);
        else if (powCount == FullCount - 1)
            anim.SetTrigger(AnimatorConstants.ALMOST_FILL_HASH);

        // The earlier fill is stopped so that two routines don't raise the slider at once.
        fillCoroutine?.Stop();
        fillCoroutine = StartRoutine(FillCor(powCount));
    }

    /// <summary>Brings the bar back, ready for pick-ups.</summary>
    public void Restart() => Reveal(AnimatorConstants.START_HASH);

    /// <summary>Starts the drain.</summary>
    public void Show()
    {
        Reveal(AnimatorConstants.APPEAR_HASH);
        powSlider?.Stop();
        powSlider = StartRoutine(PowStart());
    }

    public void Hide() => anim.SetTrigger(AnimatorConstants.HIDE_HASH_UPPER);

    private void Reveal(string trigger)
    {
        anim.SetTrigger(trigger);
        group.Alpha = 1;
    }

    private IEnumerator<WaitFor> FillCor(int powCount)
    {
        var target = (float)powCount / FullCount;
        while (slider.FillAmount < target)
        {
            // Min stops the last step at the target: one pick-up from empty aims at 0.125, so
            // twelve steps reach 0.12 and the thirteenth adds only 0.005. A target at or below the
            // current fill changes nothing.
            slider.FillAmount = Math.Min(target, slider.FillAmount + FillPerFrame);
            yield return WaitFor.EndOfFrame;
        }
    }

    private IEnumerator<WaitFor> PowStart()
    {
        while (slider.FillAmount > 0)
        {
            slider.FillAmount = Math.Max(0, slider.FillAmount - DrainPerSecond * Time.Delta);
            yield return WaitFor.EndOfFrame;
        }

        OnFinish?.Invoke();
        Hide();
        health.Hide();
    }
}
