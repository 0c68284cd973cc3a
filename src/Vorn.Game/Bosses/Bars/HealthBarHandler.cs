namespace Vorn.Bosses.Bars;

/// <summary>A health bar with show, hide and hurt looks. A variant says where the hit points come from.</summary>
public class HealthBarHandler : Component
{
    public Image barSlider = null!;
    public Animator livesAnim = null!;

    /// <summary>One over the full hit points.</summary>
    protected float coef;

    public CanvasGroup group => Require<CanvasGroup>();

    public virtual void Init()
    {
        livesAnim.Enabled = true;
        CalculateCoef();
    }

    public virtual void Appear() => livesAnim.SetTrigger(AnimatorConstants.SHOW_HASH);

    public virtual void Desappear() => livesAnim.SetTrigger(AnimatorConstants.HIDE_HASH);

    public virtual void SetVisible(bool visible)
    {
        Owner.SetActive(visible);
        group.Alpha = visible ? 1 : 0;
    }

    public virtual void UpdateSlider() => OnHurtHealthBar();

    public virtual void OnShowHealthBar() { }

    public virtual void OnHurtHealthBar() => livesAnim.SetTrigger(AnimatorConstants.HURT_HASH);

    protected virtual void CalculateCoef() { }
}
