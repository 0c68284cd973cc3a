/*
 * Makes the pentagram ring appear a random number of times, each new one after the last has
 * exploded, and then returns to idle.
 */
using System.Globalization;
using Vorn.Bosses.Baphomet.Phases;

namespace Vorn.Bosses.Baphomet.States.Default;

public sealed class BaphometNormalAttackState : BaphometState<BaphometBattlePortalsPhase>
{
    private int _curAtacksAmount;
    private int _lastRandAtacksAmount;

    public override int ID => (int)BaphometBattlePortalsPhase.BaphometBattleStates.NormalAttack;

    public override void Activate()
    {
        // Counts the ring called up below, so the count is already 1 at its explosion.
        _curAtacksAmount = 1;
        _lastRandAtacksAmount = Chance.Range(Phase.MinNormalAttacksAmount, Phase.MaxNormalAttacksAmount + 1);
        Phase.PentagramRing.OnExplodeEvent += OnPentagramExplode;
        Phase.PentagramRing.Appear();
    }

    public override void Deactivate() => Phase.PentagramRing.OnExplodeEvent -= OnPentagramExplode;

    private void OnPentagramExplode()
    {
        Log.Error(string.Format(
            CultureInfo.InvariantCulture, "_curAtacksAmount: {0} / _lastRandAtacksAmount:{1}", _curAtacksAmount, _lastRandAtacksAmount));
        // With a draw of 3, the first two explosions bring another ring and the third ends the
        // state.
        if (_curAtacksAmount < _lastRandAtacksAmount)
        {
            Phase.PentagramRing.Appear();
            _curAtacksAmount++;
        }
        else
        {
            ReturnToIdle();
        }
    }
}
