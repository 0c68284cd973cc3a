using static Vorn.Bosses.Baphomet.Phases.BaphometBattleTransformationPhase;

namespace Vorn.Bosses.Baphomet.States.Overpower;

/// <summary>What may follow one state. The amounts are points between 0 and 1, not weights: the nearest to the draw wins.</summary>
public sealed class NextStateChance
{
    public BattleTransformationStates LastState;
    public List<Chance> Chances = [];

    /// <summary>The states that some draw leads to.</summary>
    public IEnumerable<BattleTransformationStates> Reachable =>
        Chances.Select(chance => GetRandStateFromChances(Maths.Clamp01(chance.Amount)));

    public BattleTransformationStates GetRandStateFromChances(float draw) =>
        Chances.Aggregate((best, next) => Math.Abs(best.Amount - draw) < Math.Abs(next.Amount - draw) ? best : next).State;

    public sealed class Chance
    {
        public float Amount;
        public BattleTransformationStates State;
    }
}
