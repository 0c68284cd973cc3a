namespace Vorn.Bosses.Mothership.States;

/// <summary>With no eggs left to guard she breaks the arena, hangs over the player and fires until she is shot down.</summary>
public sealed class MothershipFollowState : BossState<MothershipAnimationHandler>
{
    private const float ShotSeconds = 0.25f;
    private const float FollowRate = 1.5f;
    private const float RootBelowCursor = 10;

    public override int ID => (int)MothershipState.Follow;

    public override void Activate()
    {
        Boss.Cue(AnimatorConstants.IDLE_HASH);
        Boss.level_7.SetTrigger(AnimatorConstants.BROKEN_HASH);
        Log.Info("Broken walls");
        Boss.Routines.EachFrame(() => !Boss.IsDead, FollowPlayer);
        Boss.Routines.Every(ShotSeconds, () => !Boss.IsDead, Boss.lockOnTurret.StartShotRoutine);
        Boss.Level.SwitchBackgroundMusic(Boss.Level.followClip);
    }

    // She swings round the origin rather than flying straight.
    private void FollowPlayer()
    {
        var from = Boss.TR.Position.XY;
        var to = Core.Instance.PlayerController.mouseDrag.cursorPosition.XY - new Vector2(0, RootBelowCursor);
        var share = Maths.Clamp01(FollowRate * Time.Delta);
        var direction = Maths.Direction(Maths.LerpAngle(from.Angle, to.Angle, share));
        Boss.TR.Position = (direction * Maths.Lerp(from.Length(), to.Length(), share)).WithZ(0);
    }
}
