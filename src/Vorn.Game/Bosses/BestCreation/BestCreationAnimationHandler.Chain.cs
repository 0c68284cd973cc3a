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
            var (pick, heads, tails) = Chance.Range(0, 100) switch
            {
                <= 32 => (BestCreationState.Full, BestCreationState.AIM, BestCreationState.Spirals),
                <= 65 => (BestCreationState.Spirals, BestCreationState.AIM, BestCreationState.Full),
                _ => (BestCreationState.AIM, BestCreationState.Spirals, BestCreationState.Full),
            };
            previous = pick != previous ? pick : Chance.Range(0, 2) == 0 ? heads : tails;
            _statesChain.Add(previous);
        }

        _statesChain.Add(BestCreationState.Fist);
    }

    /// <summary>Starts a fresh chain. The head state takes its attacks from it by itself.</summary>
    public void ResetStates()
    {
        ResetStatesChain();
        SetCurrentState((int)(_statesChain[0] == BestCreationState.Full ? GetNextState() : BestCreationState.Head));
    }
}
