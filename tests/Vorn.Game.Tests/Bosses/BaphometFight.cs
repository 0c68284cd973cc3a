/*
 * Starts a headless game in the boss's level and gives the fight's tests their common handles and
 * steps. The constructor waits for the boss before a test body runs, and Dispose ends the game.
 * The static properties search the stage again at each use, so they follow the current phase and
 * depend on the game being up.
 */
using Vorn.Bosses.Baphomet;
using Vorn.Bosses.Baphomet.Pentagrams;
using Vorn.Bosses.Baphomet.Phases;
using Vorn.Bosses.Baphomet.Portals;
using Vorn.Bosses.Baphomet.Targets;
using Vorn.Bosses.Baphomet.Vornatron;
using Vorn.Game.Tests.Flow;
using Vorn.Tools;

namespace Vorn.Game.Tests.Bosses;

/// <summary>The Hell boss's level, entered and waiting for the fight, with a cat that cannot die of a stray hit.</summary>
public abstract class BaphometFight : IDisposable
{
    protected readonly HeadlessGame _game = FlowRun.In("HELL-BOSS");

    protected BaphometFight()
    {
        _game.Until(() => Level.Boss.isInitialized);
        _game.Cat.IgnoreDamage = true;
        _game.Cat.AddNewLive(100);
    }

    protected static BaphometHandler Level => Stage.Find<BaphometHandler>()!;

    protected static BaphometPortal[] Portals => Stage.Find<BaphometBattlePortalsPhase>()!.Portals;

    /// <summary>
    /// Null while there is no current phase or the phase has no current state.
    /// </summary>
    protected static int? State => Level.Boss.PhasesManager.GetCurrentPhase()?.CurrentState?.ID;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Deals a bomb's damage at a spot at once, without waiting for its fuse, then removes the
    /// bomb.
    /// </summary>
    protected static void Blast(Vector2 at)
    {
        var bomb = Assets.Get<Template>("Bosses/Baphomet/Pit/Bomb").Spawn(at.WithZ(0));
        bomb.Require<BaphometBomb>().ApplyDamageAE();
        bomb.Destroy();
    }

    protected void Enter(BaphometPhases phase)
    {
        Level.SwitchLevelStep((int)phase);
        _game.Seconds(0.3f);
    }

    protected static int HitsToBreak(IHurted target, Func<bool> standing, float damage)
    {
        var hits = 0;
        // Twenty hits are the limit, so a target that does not break gives a wrong count instead
        // of an endless loop.
        while (standing() && hits < 20)
        {
            target.Hurt(damage);
            hits++;
        }

        return hits;
    }

    protected void AssertNothingIsLeft()
    {
        // Inactive objects are searched as well, so something merely hidden still counts as left
        // behind.
        Assert.Empty(Stage.FindAll<VornatronCrosshair>(includeInactive: true));
        Assert.Empty(Stage.FindAll<BaphometBomb>(includeInactive: true));
        Assert.True(_game.Cat.mouseDrag is { IsDragLocked: false, CanLockCursor: true });
        Assert.True(_game.Core.refs.GeneralCamera.Orthographic);
        Assert.True(Mouse.Locked);
    }

    // The portal battle at a standstill, with the log to tell which attack the power pentagrams chose. Nothing goes back
    // to his schedule, which would start another attack.
    protected (BaphometPowerPentagramsController Power, List<string> Log) PowerPentagramsAlone()
    {
        List<string> log = [];
        _game.Runtime.Logged += (_, line) => log.Add(line);
        Enter(BaphometPhases.BattlePortals);
        Level.Boss.PhasesManager.GetCurrentPhase()!.ActivateState(BossBase.NoState);
        var portals = Stage.Find<BaphometBattlePortalsPhase>()!;
        // Clearing these three events cuts off the listeners that would hand control back. Tests
        // add their own handlers afterwards.
        var power = portals.PowerAttackPentagramsController;
        (portals.PentagramRing.OnExplodeEvent, portals.PentagramHead.OnAttackCompleteEvent, power.OnAttackCompleteEvent) = (null, null, null);
        return (power, log);
    }
}
