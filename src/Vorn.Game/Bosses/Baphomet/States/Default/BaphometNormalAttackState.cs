using Vorn.Bosses.Baphomet.Phases;

namespace Vorn.Bosses.Baphomet.States.Default;

public sealed class BaphometNormalAttackState : BaphometState<BaphometBattlePortalsPhase>
{
    private int _attacksLeft;

    public override int ID => (int)BaphometBattlePortalsPhase.BaphometBattleStates.NormalAttack;

    public override void Activate()
    {
        _attacksLeft = Chance.Range(Phase.MinNormalAttacksAmount, Phase.MaxNormalAttacksAmount + 1);
        Phase.PentagramRing.OnExplodeEvent += OnPentagramExplode;
        Phase.PentagramRing.Appear();
    }

    public override void Deactivate() => Phase.PentagramRing.OnExplodeEvent -= OnPentagramExplode;

    private void OnPentagramExplode()
    {
        if (--_attacksLeft > 0)
            Phase.PentagramRing.Appear();
        else
            ReturnToIdle();
    }
}
