/*
 * Shows a boss's health as a filled bar and plays its show, hurt and hide animations.
 */
namespace Vorn.Bosses.Bars;

/// <summary>The health bar of Cerberus and of the Sea Mistress, who tell it what to show.</summary>
public sealed class CerberusHealthBarHandler : Component
{
    public Image barSlider = null!;
    public BossBase BossBase = null!;
    public Animator livesAnim = null!;

    /// <summary>
    /// One over the full health, set by HealthBar; until then it is 0 and SetSlider would empty the
    /// bar.
    /// </summary>
    private float coef;

    public void Init()
    {
        livesAnim.Enabled = true;
        Require<CanvasGroup>().Alpha = 1;
        HealthBar();
    }

    public void HealthBar()
    {
        coef = 1 / BossBase.HealthController.GetDefaultHp();
        barSlider.FillAmount = BossBase.HealthController.GetCurrentHp() * coef;
    }

    public void SetSlider(float HP)
    {
        // With full health 200, an HP of 50 fills a quarter.
        barSlider.FillAmount = coef * HP;
        OnHurtHealthBar();
    }

    public void OnHurtHealthBar()
    {
        // No hurt trigger is set while the animator's object is inactive.
        if (livesAnim.Owner.ActiveInHierarchy)
            livesAnim.SetTrigger(AnimatorConstants.HURT_HASH);
    }

    public void OnShowHealthBar()
    {
        livesAnim.SetTrigger(AnimatorConstants.SHOW_HASH);
        Require<CanvasGroup>().Alpha = 1;
    }

    public void Hide() => livesAnim.SetTrigger(AnimatorConstants.HIDE_HASH_UPPER);
}
