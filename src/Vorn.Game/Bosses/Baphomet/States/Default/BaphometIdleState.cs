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
        var next = Schedule(_played++, () => Chance.Value);
        Phase.ActivateState((int)next);
        Boss.BodyPartsController.Torso.PlayAttacksTransition((int)_lastPlayedState, (int)next);
        _lastPlayedState = next;
    }

    /// <summary>The attack of the dispatch that has this many before it; the roll is drawn only for the loop's open entry.</summary>
    public static BaphometBattleStates Schedule(int played, Func<float> roll)
    {
        if (played < SingleQueueLength)
            return Round[played % Round.Length];
        if ((played - SingleQueueLength) % 3 != 1)
            return NormalAttack;
        return LoopDraw(roll());
    }

    /// <summary>The loop's open entry, for a roll of 0 to 1.</summary>
    public static BaphometBattleStates LoopDraw(float roll) => roll <= 0.5f ? PowerAttack : MegaAttack;
}
