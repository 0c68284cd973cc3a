namespace Vorn.Tools.Bot.Strategies;

/// <summary>For a fight with no ending, which counts as finished after every step and two minutes without a stall.</summary>
internal abstract class EndlessStrategy : Strategy
{
    private const float BattleSeconds = 120;

    private readonly HashSet<int> _stepsPlayed = [];
    private float _battle, _lull;

    public bool IsProven => _stepsPlayed.Count >= StepCount && _battle >= BattleSeconds && IsConvincing;

    protected abstract int StepCount { get; }

    /// <summary>The most seconds between attacks that the fight's own rules allow.</summary>
    protected abstract float LongestLull { get; }

    /// <summary>Whatever else this fight must have shown.</summary>
    protected virtual bool IsConvincing => true;

    protected void NoteStep(int step) => _stepsPlayed.Add(step);

    /// <summary>Call in every frame of battle. A stall is a fault of the run.</summary>
    protected void NoteBattle(bool isAttacked)
    {
        _battle += Time.Delta;
        _lull = isAttacked ? 0 : _lull + Time.Delta;
        if (_lull <= LongestLull)
            return;

        Faults.Report($"The attacks have stalled for {LongestLull} s.");
        (_battle, _lull) = (0, 0);
    }
}
