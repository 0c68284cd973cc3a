namespace Vorn.Bosses.Cerberus.States;

/// <summary>An attack: however it ends, the dog goes back to idling.</summary>
public abstract class CerberAttackState : BossState<CerberusAnimationHandler>
{
    protected const string LaserViolet = "9C00FFFF";

    public override void OnAnimationFinishedHandler() => Deactivate();

    public override void Deactivate() => Boss.ResetToIdleState();
}
