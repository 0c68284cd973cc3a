namespace Vorn.Bosses.Mothership.States;

/// <summary>She tops her soldiers up, heals a badly hurt core, and only then attacks. A hit makes her lose her temper.</summary>
public sealed class MothershipHealSpawnState : BossState<MothershipAnimationHandler>
{
    private const int EnoughSoldiers = 3;
    private const float LaserChance = 0.7f;

    public override int ID => (int)MothershipState.Spawn;

    public override void Activate()
    {
        Boss.StopEyeTurret();
        Boss.OnHitAction = OnHit;
        Boss.OnSoldierSpawnFinishedAction = Boss.OnHealCompleteAction = Activate;
        if (Boss.soldiers.SoldiersCount < EnoughSoldiers)
        {
            Boss.SpawnSoldier();
        }
        else if (Boss.IsNeedSpawnHeal())
        {
            Boss.StartHeal();
        }
        else
        {
            Log.Error("[MOTHERSHIP] SWITCH TO EYE SHOOT _OR_ LASER");
            Boss.Enter(AttackFor(Chance.Value));
        }
    }

    /// <summary>The attack once the brood and the cores need nothing, for a roll of 0 to 1.</summary>
    public static MothershipState AttackFor(float roll) => roll < LaserChance ? MothershipState.Laser : MothershipState.Eye;

    private void OnHit()
    {
        Boss.animator.ResetTrigger(AnimatorConstants.HEAL_FINISH_HASH);
        if (Boss.isAllCoresDestroyed)
            return;

        Log.Error("[MOTHERSHIP] SWITCH TO EYE SHOOT");
        Boss.Enter(MothershipState.Eye);
    }
}
