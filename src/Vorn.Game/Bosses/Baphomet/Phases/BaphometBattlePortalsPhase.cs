/*
 * Switches the portal battle on and off and notices its end. OnActivate brings up the scene and
 * starts the states from Idle; each portal's OnClosedEvent comes back to CheckFinishPhase, which
 * moves the fight on once none is left.
 */
using Vorn.Bosses.Baphomet.Pentagrams;
using Vorn.Bosses.Baphomet.Portals;

namespace Vorn.Bosses.Baphomet.Phases;

/// <summary>Baphomet attacks with pentagrams and opens his portals one by one, until bombs have shut them all.</summary>
public sealed class BaphometBattlePortalsPhase : BaphometPhase
{
    public const int PortalsAmount = 5;

    /// <summary>Holds the attacks and their bombs, which all end with the phase.</summary>
    public SceneObject PhaseRoot = null!;

    public BaphometPortal[] Portals = [];
    public int MinNormalAttacksAmount = 3;
    public int MaxNormalAttacksAmount = 6;
    public BaphometPentagramRing PentagramRing = null!;
    public BaphometPowerPentagramsController PowerAttackPentagramsController = null!;
    public BaphometPentagramHead PentagramHead = null!;

    /// <summary>
    /// The numbers matter: they are passed to ActivateState, and the torso builds its triggers from
    /// state ids, such as T_3_2 for NormalAttack to PowerAttack. Reordering would change the poses.
    /// </summary>
    public enum BaphometBattleStates
    {
        Idle,
        OpenPortal,
        PowerAttack,
        NormalAttack,
        MegaAttack,
    }

    public override int ID => (int)BaphometPhases.BattlePortals;

    public override void Check(ContentCheck check)
    {
        if (Portals.Length != PortalsAmount)
            check.Report($"the schedule opens {PortalsAmount} portals, not {Portals.Length}");
    }

    protected override void Start()
    {
        foreach (var portal in Portals)
            portal.OnClosedEvent += CheckFinishPhase;
    }

    protected override void OnActivate()
    {
        PhaseRoot.SetActive(true);
        ActivateState((int)BaphometBattleStates.Idle);
    }

    protected override void OnDeactivate()
    {
        // Both are stopped by hand before the root goes off; the head's attack runs on the hub and
        // would outlive it.
        PowerAttackPentagramsController.Stop();
        PentagramHead.Stop();
        CoreUtils.DisableActiveFeskBullets();
        PhaseRoot.SetActive(false);
        Boss.Handler.SetActiveBonusses(false);
    }

    private void CheckFinishPhase()
    {
        // The closing portal marks itself destroyed before its event, so the fifth finds all five
        // gone. One not yet opened counts as standing.
        var isLast = Portals.All(portal => portal.IsDestroyed());
        Feedback.Vibrate(isLast ? VibrationConstants.BaphometSpawnBombs : VibrationConstants.BaphometClosePortal);
        if (isLast)
            Boss.ActivatePhase(BaphometPhases.Transformation);
    }
}
