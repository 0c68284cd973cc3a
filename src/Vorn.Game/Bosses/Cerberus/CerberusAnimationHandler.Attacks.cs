using Vorn.Bosses.Cerberus.States;

namespace Vorn.Bosses.Cerberus;

// What the attack states share: their settings, and one way to call any of them off.
public sealed partial class CerberusAnimationHandler
{
    private static readonly string[] AttackTriggers =
    [
        AnimatorConstants.CUTE_HASH, AnimatorConstants.TURN_LEFT_HASH, AnimatorConstants.TURN_RIGHT_HASH,
        AnimatorConstants.FINISH_STATE_HASH, AnimatorConstants.LASERS_HASH, AnimatorConstants.LASERS_ON_HASH,
        AnimatorConstants.LASERS_OFF_HASH, AnimatorConstants.FIRE_IDLE_HASH, AnimatorConstants.FIRE_ON_HASH,
        AnimatorConstants.FIRE_OFF_HASH, .. Enum.GetNames<CerberMegaformState.MegaformState>(),
    ];

    public float MaxLeftMovePos = -12;
    public float MaxRightMovePos = 12;

    /// <summary>How fast it gets into place for an attack.</summary>
    public float MoveSpeed = 8;

    /// <summary>How fast it follows the cat.</summary>
    public float speed = 5;

    /// <summary>The waits and moves of the attack that is under way.</summary>
    public RoutineGroup Attack { get; } = new();

    public void StopAttack()
    {
        Attack.StopAll();
        foreach (var trigger in AttackTriggers)
            animator.ResetTrigger(trigger);
        ResetLasersLag();
        if (_states[(int)CerberState.Fire] is CerberFireState { IsFloorLit: true } fire)
            fire.PutOut();
    }

    /// <summary>Animation event of the laser loop.</summary>
    public void LasersLoopCompleteOnce() => (_currentState as CerberLasersState)?.CountLoop();

    /// <summary>Animation event: the beams have stopped sputtering.</summary>
    public void ResetLasersLag() => animator.SetInt(AnimatorConstants.LASER_TYPE_HASH, 0);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Attack.StopAll();
    }
}
