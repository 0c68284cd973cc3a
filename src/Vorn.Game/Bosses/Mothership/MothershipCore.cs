using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Mothership;

/// <summary>One of the eggs that she holds.</summary>
public sealed class MothershipCore : Component
{
    /// <summary>Its place in the life bar.</summary>
    public int ID;

    public float defaultHp = 40;
    public Animator animator = null!;
    public SceneObject target = null!;
    public Collider shell = null!;

    public float hp { get; set; }

    public void ActivateTarget() => target.SetActive(true);

    public void PlayHealAnimation() => animator.SetBool(HEAL_HASH, true);

    public void ResetHeal() => animator.SetBool(HEAL_HASH, false);

    public void PlayDamageAnimation()
    {
        animator.SetTrigger(HURT_HASH);
        animator.SetBool("cracked", hp <= 0);
    }

    public void PlayDisappearAnimation()
    {
        target.SetActive(false);
        animator.SetTrigger(DISAPPEAR_HASH);
        shell.Enabled = false;
    }

    /// <summary>Animation event: shakes the screen for the length of the clip.</summary>
    public void PlayHirtScreenShake(float value) =>
        Core.Instance.refs.Grayscale.StartScreenShake(value, animator.StateLength() / value);

    /// <summary>Animation event.</summary>
    public void OnCoreDisappeared() => animator.Enabled = false;
}
