namespace Vorn.Bosses.Mothership.Brood;

/// <summary>Her soldiers, in and out of the fight.</summary>
public sealed class MothershipSoldiersHanlder : Component
{
    private const int MostSoldiers = 4;

    /// <summary>Those out of the fight, in the order in which they come back.</summary>
    public List<Soldier> soldiers = [];

    public float SoldierTotalHp = 10;

    /// <summary>What a shot takes, by the number of listed cores.</summary>
    public float[] DecreaseSoldierHpPerCore = [];

    public MothershipHandler bossHandler = null!;

    private bool destroyAll;

    public List<Soldier> activeSoldiers { get; } = [];
    public int SoldiersCount => activeSoldiers.Count;
    public bool HasRoom => SoldiersCount < MostSoldiers;

    public void SpawnSoldier()
    {
        if (destroyAll || !HasRoom)
            return;

        bossHandler.PlayOneOf(bossHandler.spawnSoldiersAudio);
        var soldier = soldiers[0];
        soldiers.RemoveAt(0);
        activeSoldiers.Add(soldier);
        soldier.Enable(SoldierTotalHp);
    }

    public void Damage(Soldier soldier)
    {
        if (destroyAll)
            return;

        // A shot that meets one already falling still rings.
        if (!activeSoldiers.Contains(soldier))
        {
            bossHandler.PlayOneShotSfx(MothershipSound.Hit);
            return;
        }

        if (soldier.Survives(DecreaseSoldierHpPerCore[bossHandler.Boss.coresList.Count], bossHandler))
        {
            Core.Instance.Vibration.Vibrate(VibrationConstants.MothershipSoldierHit);
            return;
        }

        activeSoldiers.Remove(soldier);
        soldiers.Add(soldier);
    }

    public void DestroyAllSoldiers()
    {
        destroyAll = true;
        soldiers.InsertRange(0, activeSoldiers);
        activeSoldiers.Clear();
        foreach (var soldier in soldiers)
        {
            soldier.Disable();
            bossHandler.Explode(soldier.Transform.Position);
        }
    }
}
