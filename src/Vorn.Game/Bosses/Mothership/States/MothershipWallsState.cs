/*
 * Keeps the Mothership busy while the walls come down. Activate is both entry and loop: it hangs
 * itself on the soldier and heal callbacks, so each finished action runs it again and
 * InternalStart picks the next. The state gives way to Spawn when the walls finish or Activate
 * finds them inactive. Deactivate takes those callbacks off again.
 */
namespace Vorn.Bosses.Mothership.States;

/// <summary>Walls of invaders come down, and behind them she bears soldiers and fusses over her eggs.</summary>
public sealed class MothershipWallsState : BossState<MothershipAnimationHandler>
{
    private const int SpawnPercent = 70;

    public override int ID => (int)MothershipState.Walls;

    public override void Activate()
    {
        Boss.StopEyeTurret();
        Boss.OnHitAction = OnHit;
        Boss.OnSoldierSpawnFinishedAction = Boss.OnHealCompleteAction = Activate;
        Boss.walls.OnWallsFinishedAction = OnWallsFinished;
        // Comes before the isWallsActive test, so walls that were only ready can count as active
        // in the same call.
        if (Boss.walls.isWallsReadyToSpawn)
            Boss.walls.StartWaves();

        if (Boss.walls.isWallsActive)
            InternalStart();
        else
            Boss.Enter(MothershipState.Spawn);
    }

    public override void Deactivate()
    {
        Boss.walls.OnWallsFinishedAction = null;
        Boss.OnHitAction = Boss.OnSoldierSpawnFinishedAction = Boss.OnHealCompleteAction = null;
        if (Boss.isAllCoresDestroyed)
            return;

        Boss.Cue(AnimatorConstants.IDLE_HASH);
        Boss.Enter(MothershipState.Spawn);
    }

    /// <summary>Whether a soldier comes next; with a core to heal as well, a roll of 0 to 99 decides.</summary>
    public static bool Spawns(bool hasRoom, bool needsHeal, Func<int> roll) => hasRoom && (!needsHeal || roll() < SpawnPercent);

    private void InternalStart()
    {
        var needsHeal = Boss.IsNeedToHeal();
        // With no room, or nothing to heal, no roll is made. With both, a 69 spawns and a 70
        // heals.
        if (Spawns(Boss.soldiers.HasRoom, needsHeal, () => Chance.Range(0, 100)))
        {
            Boss.SpawnSoldier();
        }
        else if (needsHeal)
        {
            Boss.StartHeal();
        }
        else
        {
            // No soldier or heal was started here, so she idles until a hit or the end of the
            // walls.
            Boss.Cue(AnimatorConstants.IDLE_HASH);
            Boss.isTrackPlayer = true;
        }
    }

    private void OnHit()
    {
        if (Boss.walls.isWallsActive || Boss.walls.isWallsReadyToSpawn)
            Activate();
        else
            Deactivate();
    }

    private void OnWallsFinished()
    {
        Boss.walls.OnWallsFinishedAction = null;
        Boss.Enter(MothershipState.Spawn);
    }
}
