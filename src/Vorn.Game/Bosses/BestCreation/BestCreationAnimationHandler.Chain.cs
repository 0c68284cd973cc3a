namespace Vorn.Bosses.BestCreation;

// The order of his attacks: two to four of bullets, never the same twice running, and then the fists.
public sealed partial class BestCreationAnimationHandler
{
    private readonly List<BestCreationState> _statesChain = [];

    public IReadOnlyList<BestCreationState> StatesChain => _statesChain;

    public BestCreationState GetNextState()
    {
        if (_statesChain.Count == 0)
            ResetStatesChain();

        var next = _statesChain[0];
        _statesChain.RemoveAt(0);
        Log.Info("GetNextState: " + next);
        return next;
    }

    public void ResetStatesChain()
    {
        _statesChain.Clear();
        var previous = BestCreationState.Fist;
        for (var picks = Chance.Range(2, 5); picks > 0; picks--)
        {
            previous = Pick(Chance.Range(0, 100), previous, () => Chance.Range(0, 2));
            _statesChain.Add(previous);
        }

        _statesChain.Add(BestCreationState.Fist);
    }

    /// <summary>The attack for a roll of 0 to 99; one that would repeat the previous is swapped by a coin, 0 or 1.</summary>
    public static BestCreationState Pick(int roll, BestCreationState previous, Func<int> coin)
    {
        var (pick, heads, tails) = roll switch
        {
            <= 32 => (BestCreationState.Full, BestCreationState.AIM, BestCreationState.Spirals),
            <= 65 => (BestCreationState.Spirals, BestCreationState.AIM, BestCreationState.Full),
            _ => (BestCreationState.AIM, BestCreationState.Spirals, BestCreationState.Full),
        };
        return pick != previous ? pick : coin() == 0 ? heads : tails;
    }

    /// <summary>Starts a fresh chain. The head state takes its attacks from it by itself.</summary>
    public void ResetStates()
    {
        ResetStatesChain();
        SetCurrentState((int)(_statesChain[0] == BestCreationState.Full ? GetNextState() : BestCreationState.Head));
    }
}
