/*
 * Picks and starts the next attack of the transformation battle whenever the phase comes back to
 * idle. The first pick is fixed; later ones are drawn from the table row of the attack that has
 * just ended. Check tests the same table for rows that the draw could not use.
 */
using Vorn.Bosses.Baphomet.Phases;
using static Vorn.Bosses.Baphomet.Phases.BaphometBattleTransformationPhase;
using static Vorn.Bosses.Baphomet.Phases.BaphometBattleTransformationPhase.BattleTransformationStates;

namespace Vorn.Bosses.Baphomet.States.Overpower;

/// <summary>Starts the next attack at once, drawn from the row of the last one.</summary>
public sealed class BaphometOverpowerIdleState : BaphometState<BaphometBattleTransformationPhase>
{
    public List<NextStateChance> ActivateStatesChances = [];
    public AudioSource OneShotSource = null!;
    public AudioClip StateChangedClip = null!;

    private BattleTransformationStates _lastPlayedState;
    private BattleTransformationStates? _curPlayedState;

    public override int ID => (int)Idle;

    /// <summary>What is wrong with a table. A shield that only leads to itself would recurse for as long as it stands.</summary>
    public static IEnumerable<string> FaultsOf(List<NextStateChance> table)
    {
        foreach (var state in (BattleTransformationStates[])[Shield, Asteroids, Planets])
        {
            if (table.Find(row => row.LastState == state) is not { Chances.Count: > 0 } row)
                yield return $"no chances for what follows {state}";
            else if (row.Reachable.Any(next => next is Idle or Kill))
                yield return $"only attacks can follow {state}";
            else if (row.Reachable.All(next => next == state))
                yield return $"{state} can only be followed by itself";
        }
    }

    public override void Check(ContentCheck check)
    {
        foreach (var fault in FaultsOf(ActivateStatesChances))
            check.Report(fault);
    }

    public override void Activate()
    {
        // The first run gives Planets, then Asteroids. On the second, Asteroids becomes the last
        // state, and GetNextState reads its row, so this must come before the draw.
        _lastPlayedState = _curPlayedState ?? Planets;
        _curPlayedState = _curPlayedState is null ? Asteroids : GetNextState();
        // The fields are set before this call because it can re-enter Activate: Shield returns to
        // idle at once while a pentagram stands, and the inner run needs Shield as the last state.
        Phase.ActivateState((int)_curPlayedState);
        Phase.BaphometOverpowered.BodyPartsController.Torso.PlayAttacksTransition((int)_lastPlayedState, (int)_curPlayedState);
        Log.Info("[BAPHOMET] Last Played State:" + _lastPlayedState);
        OneShotSource.PlayOneShot(StateChangedClip);
    }

    private BattleTransformationStates GetNextState()
    {
        // First throws if the state has no row. With amounts 0.2 and 0.8, a draw of 0.4 takes the
        // state at 0.2.
        var next = ActivateStatesChances.First(row => row.LastState == _lastPlayedState).GetRandStateFromChances(Chance.Value);
        Log.Info($"[BAPHOMET] LastState:{_lastPlayedState} randState:{next}");
        return next;
    }
}
