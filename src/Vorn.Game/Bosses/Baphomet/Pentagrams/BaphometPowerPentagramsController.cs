/*
 * Chooses one of three attacks at random and reports when it is over. In the two pentagram
 * attacks, the pentagrams appear in turn, wait through a wind-up and fire; each hides after its
 * volley, and the last to go sets off SpawnBombs through OnDisappeared. The comet attack gets to
 * SpawnBombs by a timer instead. The steps are timed in Routines, which Stop clears.
 */
using static Vorn.Bosses.Baphomet.Pentagrams.BaphometPentagram;

namespace Vorn.Bosses.Baphomet.Pentagrams;

/// <summary>The power attack: six big pentagrams fire by pairs or one after another, or else comets fall.</summary>
public sealed partial class BaphometPowerPentagramsController : BombingAttack
{
    private const float AppearDelay = 0.5f, PairsWindUp = 0.1f, CircleWindUp = 1.5f;

    public Action? OnAttackCompleteEvent;
    public BaphometPentagram[] ChildPentagrams = [];
    public float ParesAttackDelay = 1;
    public float CircleAttackDelay = 0.5f;
    public int SpawnBombsAmount = 2;
    public AudioClip AppearBigPentagramClip = null!;
    public AudioClip ExplodeBigPentagramClip = null!;

    public void Appear()
    {
        Owner.SetActive(true);
        // Range leaves out its top, so this draws 1, 2 or 3, and 3 falls to the comets.
        switch (Chance.Range(1, 4))
        {
            case 1:
                ShowPentagrams("ActivatePairsAttack", "Finish ActivatePairsAttack", PairsWindUp, AttackByPairs);
                break;
            case 2:
                ShowPentagrams("ActivateCircleAttack", "finish ActivateCircleAttack", CircleWindUp, AttackRoundTheCircle);
                break;
            default:
                ActivateCometAttack();
                break;
        }
    }

    /// <summary>
    /// Deactivate raises OnDisappeared even for a pentagram already hidden. With six hidden, each
    /// call finds none standing, so twelve bombs drop and OnAttackCompleteEvent comes six times;
    /// with six standing, the last call alone drops two.
    /// </summary>
    public void Stop()
    {
        Routines.StopAll();
        // Each one that leaves none standing drops its bombs: the battle ends in a shower of them.
        foreach (var pentagram in ChildPentagrams)
            pentagram.Deactivate();

        // StopAll has ended the volume ramp too, so without this the loop would go on sounding.
        CometLoopSource.Stop();
    }

    protected override void Wake()
    {
        foreach (var pentagram in ChildPentagrams)
            pentagram.OnDisappeared += CheckOnCanSpawnBombs;
    }

    private void ShowPentagrams(string eachLine, string finishLine, float windUp, Action attack) =>
        InTurn(ChildPentagrams.Length, AppearDelay, i =>
        {
            ChildPentagrams[i].Appear();
            ChildPentagrams[i].ActivateIdle();
            OneShotSource.PlayOneShot(AppearBigPentagramClip);
            Log.Error(eachLine);
        }, () =>
        {
            Log.Error(finishLine);
            Routines.Wait(windUp, attack);
        });

    /// <summary>
    /// Goes by the array's index, so the order of ChildPentagrams is the order of fire.
    /// </summary>
    private void AttackRoundTheCircle() => InTurn(ChildPentagrams.Length, CircleAttackDelay, i =>
    {
        Log.Error("CircleAttackLoop");
        ChildPentagrams[i].Attack(1);
    });

    private void AttackByPairs()
    {
        // ToList fixes one shuffle, as the lazy sort would draw again on a second reading. Zip
        // stops at the shorter side: a pentagram without a partner would neither fire nor hide,
        // and the bombs wait until none stands, so the sides must be even.
        var pairs = Shuffled(PentagramSide.Left).Zip(Shuffled(PentagramSide.Right)).ToList();
        InTurn(pairs.Count, ParesAttackDelay, i =>
        {
            pairs[i].First.Attack(0);
            pairs[i].Second.Attack(0);
            OneShotSource.PlayOneShot(ExplodeBigPentagramClip);
            Log.Error("AttackFromRandomPare");
        });
    }

    private IEnumerable<BaphometPentagram> Shuffled(PentagramSide side) =>
        ChildPentagrams.Where(pentagram => pentagram.Side == side).OrderBy(_ => Chance.Value);

    private void InTurn(int count, float delay, Action<int> step, Action? onFinish = null)
    {
        var next = 0;
        Routines.Add(Core.Instance.StartRepeatCoroutine(() => true, () => step(next++), () => 0, count, () => delay, onFinish));
    }

    private void CheckOnCanSpawnBombs()
    {
        if (!ChildPentagrams.Any(pentagram => pentagram.IsActive()))
            SpawnBombs();
    }

    private void SpawnBombs()
    {
        Log.Warning("Spawn Power Pentagrams Bombs");
        DropBombs(SpawnBombsAmount);
        OnAttackCompleteEvent?.Invoke();
    }
}
