/*
 * Displays power as a share of the maximum given to Init, which must therefore run before
 * UpdateBar. The bar stays transparent from Init until Show.
 */
namespace Vorn.Helpers.Icarus;

/// <summary>The strike's power bar, with the seconds that are left.</summary>
public sealed class IcarPowHandler : Component
{
    [Authored] public CanvasGroup group = null!;
    [Authored] public Animator anim = null!;
    [Authored] public Image slider = null!;
    [Authored] private Text _seconds = null!;

    private float _maxPowAmount;

    public void Init(float maxPow)
    {
        _maxPowAmount = maxPow;
        group.Alpha = 0;
    }

    public void Show()
    {
        anim.SetTrigger(AnimatorConstants.APPEAR_HASH);
        group.Alpha = 1;
    }

    public void Attack() => anim.SetTrigger("attak");

    public void UpdateBar(float powAmount, float secondsLeft)
    {
        slider.FillAmount = powAmount / _maxPowAmount;
        // Rounded up, so 0.2 seconds still reads 1, and 0 appears only when the time is up.
        _seconds.Value = $"{(int)MathF.Ceiling(secondsLeft)}";
    }
}
