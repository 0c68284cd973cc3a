namespace Vorn.Bosses.Lich;

/// <summary>The Lich. Batted skulls hurt him, but he has no death: his health stops at 0 and his attacks go on.</summary>
public sealed partial class LichAnimationHandler : BossBase
{
    public Action? OnAppearCompleteAction;
    public LichTurret lichTurrets = null!;
    public LichHandHandler hands = null!;
    public SceneObject fireWall = null!;
    public Animator fireWallAnim = null!;

    [Authored] private CerberusHealthBarHandler _healthBar = null!;

    public override void Init(SceneHandlerBase handler, Action? OnInit)
    {
        base.Init(handler, OnInit);
        fireWall.SetActive(true);
        lichTurrets.OnComplete = StartLockOnCircle;
        OnAppearCompleteAction = OnInit;
        _healthBar.Init();
    }

    /// <summary>Animation event.</summary>
    public void OnAppearComplete() => RunOnce(ref OnAppearCompleteAction);

    protected override void OnDamaged(IBossDamage damage)
    {
        base.OnDamaged(damage);
        animator.SetTrigger(AnimatorConstants.DAMAGE_HASH);
        hands.leftHandAnim.SetTrigger(AnimatorConstants.DAMAGE_HASH);
        _healthBar.SetSlider(HealthController.CurrentHp);
        StopCurrentAttak();
    }

    private static void RunOnce(ref Action? pending)
    {
        var action = pending;
        pending = null;
        action?.Invoke();
    }

    private void StopCurrentAttak()
    {
        switch (currentAttakId)
        {
            case Attack.Opening:
                hands.StopAttakCircle();
                lichTurrets.StopSkulls();
                break;
            case Attack.Skulls:
                // A volley that is cut short never completes, so the end of his tantrum takes the attacks up again.
                if (lichTurrets.IsInVolley)
                    animator.SetTrigger("fume");
                lichTurrets.StopSkulls();
                hands.StopAttakHoleCircle();
                break;
            case Attack.Circles:
                hands.StopAttakCircle();
                break;
        }
    }
}
