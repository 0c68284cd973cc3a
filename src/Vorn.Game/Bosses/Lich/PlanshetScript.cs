namespace Vorn.Bosses.Lich;

/// <summary>The paddle that rides above the cat. A bullet makes it flicker for a while, but it bats all the same.</summary>
public sealed class PlanshetScript : Component
{
    public const float Height = 2;

    /// <summary>The sideways speed that a skull gains for each unit that it lands off the centre.</summary>
    public const float Slant = 12;

    private const float WarningSeconds = 5;

    public Animator anim = null!;
    public bool isActive = true;

    private Routine? reactivatePlanshet;

    public bool isInitialize { get; private set; }

    public void Init()
    {
        if (isInitialize)
            return;

        isInitialize = true;
        Owner.SetParent(Core.Instance.PlayerController.player_collider.Owner, keepWorld: false);
        Transform.LocalPosition = Vector3.UnitY * Height;
        Appear();
    }

    public void Appear() => anim.SetTrigger(AnimatorConstants.APPEAR_HASH);

    public void ShowBat() => anim.SetTrigger("bat");

    public Vector2 GetVelocity(Vector3 point) =>
        new(Core.Instance.PlayerController.mouseDrag.InputDelta.X - Slant * (Transform.Position.X - point.X), 0);

    public void ActivatePlanshet()
    {
        reactivatePlanshet?.Stop();
        anim.ResetTrigger(AnimatorConstants.WARNING_HASH);
        anim.SetTrigger(AnimatorConstants.ENABLE_HASH);
        isActive = true;
    }

    /// <summary>Animation event.</summary>
    public void DeactivatePlanshet()
    {
        anim.SetTrigger(AnimatorConstants.WARNING_HASH);
        reactivatePlanshet = StartRoutine(Wait(WarningSeconds, ActivatePlanshet));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isActive || other.Owner.Tag != "Projectile")
            return;

        isActive = false;
        anim.SetTrigger(AnimatorConstants.HIT_HASH);
    }

    private static IEnumerator<WaitFor> Wait(float sec, Action OnComplete)
    {
        yield return WaitFor.RealSeconds(sec);
        OnComplete();
    }
}
