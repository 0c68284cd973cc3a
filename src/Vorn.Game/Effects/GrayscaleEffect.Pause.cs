/*
 * Switches the material to a harsh pause look and eases it off in small timed passes. SetPauseMode
 * and ResetPauseMode both stop the routine in _pauseLook first, since two at once would shift the
 * same values.
 */
using static Vorn.Flow.Names.MaterialConstants;

namespace Vorn.Effects;

// The posterised picture that waits for the click which ends a pause.
public sealed partial class GrayscaleEffect
{
    private const float PassSeconds = 0.02f;

    public float reduseTimer = 0.25f;

    private Routine? _pauseLook;

    public void SetPauseMode(bool pause)
    {
        _pauseLook?.Stop();
        if (!pause)
        {
            // Starts from the present value, so leaving a pause midway causes no jump.
            _pauseLook = StartRoutine(Passes(share => Shift(PAUSE_MODE_ID, -share)));
            return;
        }

        SetPauseLook(1, 3);
        _pauseLook = StartRoutine(Passes(share =>
        {
            Shift(COLOR_TWO_VALUE_ID, -share);
            Shift(POSTERIZE_ID, 5 * share);
        }));
    }

    public void ResetPauseMode()
    {
        _pauseLook?.Stop();
        SetPauseLook(0, 8);
    }

    private void SetPauseLook(float amount, float levels)
    {
        material.SetFloat(PAUSE_MODE_ID, amount);
        material.SetFloat(COLOR_TWO_VALUE_ID, amount);
        material.SetFloat(POSTERIZE_ID, levels);
    }

    /// <summary>
    /// The floor of 0 absorbs overshoot from the passes.
    /// </summary>
    private void Shift(string property, float by) => material.SetFloat(property, Math.Max(material.GetFloat(property) + by, 0));

    private IEnumerator<WaitFor> Passes(Action<float> pass)
    {
        // At 0.25 seconds there are 13 passes of 0.08 each, 1.04 in all.
        for (var time = 0f; time <= reduseTimer; time += PassSeconds)
        {
            pass(PassSeconds / reduseTimer);
            yield return WaitFor.RealSeconds(PassSeconds);
        }
    }
}
