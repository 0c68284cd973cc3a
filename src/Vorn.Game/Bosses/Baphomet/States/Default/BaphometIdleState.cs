using Vorn.Bosses.Baphomet.Phases;
using static Vorn.Bosses.Baphomet.Phases.BaphometBattlePortalsPhase;
using static Vorn.Bosses.Baphomet.Phases.BaphometBattlePortalsPhase.BaphometBattleStates;

namespace Vorn.Bosses.Baphomet.States.Default;

/// <summary>Starts the next attack at once: by a fixed schedule until every portal is open, then round a short loop.</summary>
public sealed class BaphometIdleState : BaphometState<BaphometBattlePortalsPhase>
{
    private const int SingleQueueLength = 28;

    private static readonly BaphometBattleStates[] Round =
        [NormalAttack, PowerAttack, OpenPortal, PowerAttack, NormalAttack, MegaAttack];

    private int _played;
    private BaphometBattleStates _lastPlayedState;

    public override int ID => (int)Idle;

    public override void Activate()
    {
        var next = NextState(_played++);
        Phase.ActivateState((int)next);
        Boss.BodyPartsController.Torso.PlayAttacksTransition((int)_lastPlayedState, (int)next);
        _lastPlayedState = next;
    }

    private static BaphometBattleStates NextState(int played)
    {
        if (played < SingleQueueLength)
            return Round[played % Round.Length];
        if ((played - SingleQueueLength) % 3 != 1)
            return NormalAttack;
        return LoopDraw(Chance.Value);
    }

    /// <summary>The loop's open entry, for a roll of 0 to 1.</summary>
    public static BaphometBattleStates LoopDraw(float roll) => roll <= 0.5f ? PowerAttack : MegaAttack;
}
