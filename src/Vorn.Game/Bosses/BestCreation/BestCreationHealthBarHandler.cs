/*
 * Drives the boss's life bar and the pow bar. Show and Hide mirror each other, each replacing the
 * other's trigger with its own, so quick changes leave no old trigger waiting. In between,
 * SetSlider updates the life bar with a hurt animation and ShowPow sets the look of the pow bar.
 */
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.BestCreation;

/// <summary>His health and the pow bar, which show only during the slaps.</summary>
public sealed class BestCreationHealthBarHandler : Component
{
    /// <summary>
    /// Indexed by power, from 0 to 3, so the order matters and a higher power would throw.
    /// </summary>
    private static readonly string[] PowLooks =
        [DEF_HASH_UPPER, ALMOST_FILLED_HASH_UPPER, UI_POW_ATTACK_HASH_UPPER, UI_POW_FILLED_HASH_UPPER];

    public Image barSlider = null!;
    public BossBase BossBase = null!;
    public Animator livesAnim = null!;
    public Animator PowAnim = null!;
    public CanvasGroup Powgroup = null!;
    public Image PowSlider = null!;

    public void Show()
    {
        livesAnim.Enabled = PowAnim.Enabled = true;
        Fill(BossBase.HealthController.GetCurrentHp());
        livesAnim.ReplaceTrigger(HIDE_HASH_UPPER, SHOW_HASH);
        PowAnim.ReplaceTrigger(HIDE_HASH_UPPER, START_HASH);
        Require<CanvasGroup>().Alpha = Powgroup.Alpha = 1;
    }

    public void Hide()
    {
        // A look still waiting could otherwise play over the hiding.
        Array.ForEach(PowLooks, PowAnim.ResetTrigger);
        PowAnim.ReplaceTrigger(START_HASH, HIDE_HASH_UPPER);
        livesAnim.ReplaceTrigger(SHOW_HASH, HIDE_HASH_UPPER);
    }

    public void SetSlider(float HP)
    {
        Fill(HP);
        livesAnim.SetTrigger(HURT_HASH);
    }

    /// <param name="power">From 0, for a second without clicks, to 3.</param>
    public void ShowPow(int power)
    {
        // Clears looks that the animator has not used yet, so only the newest one plays.
        Array.ForEach(PowLooks, PowAnim.ResetTrigger);
        PowAnim.SetTrigger(PowLooks[power]);
    }

    /// <summary>
    /// Gives a share of full health: 30 of 120 fills 0.25 of the bar.
    /// </summary>
    private void Fill(float hp) => barSlider.FillAmount = hp / BossBase.HealthController.GetDefaultHp();
}
