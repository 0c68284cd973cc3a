/*
 * Schedules falling holders of pick-ups for the helpers derived from it. Activate waits briefly,
 * then ScheduleDrops starts either a repeating roll for a boss fight or, if the roll succeeds, a
 * single timer for an ordinary level; both end in SpawnBonus. One coroutine field holds the
 * pending work, so Deactivate, a game over or another Activate can stop it. Derived classes decide
 * through IsAllowedBy which bosses permit a drop.
 */
namespace Vorn.Helpers;

/// <summary>A helper that drops pick-ups: at most one in an ordinary level, and again and again in a boss fight.</summary>
public abstract class DropHelper<TRoot> : BaseHelper where TRoot : BaseBonusRoot
{
    private const float StartDelay = 0.1f, EarliestShareOfBonusTime = 0.4f;

    public float SpawnBonusChance = 0.3f;

    /// <summary>The holder. It is dropped from the height at which it is authored.</summary>
    [Authored] public Template BonusRootPref = null!;

    /// <summary>
    /// Holds the start delay first and the drop timer after it, so stopping this one field cancels
    /// whichever is running.
    /// </summary>
    private CustomCoroutine? _spawnBonussesCoroutine;
    private float _bonusSpawnInterval;

    public override void Init()
    {
        if (Aviable)
            Player.OnGameOver += StopDropping;
    }

    public override void Activate()
    {
        if (!Aviable || !CanHelpHere || Level.IsBonjourLevel())
            return;

        // A boss's script may switch the helper on while it is on.
        Player.OnDeathAction -= OnPlayerDeath;
        Player.OnDeathAction += OnPlayerDeath;
        Core.Instance.StopCoroutine(_spawnBonussesCoroutine);
        _spawnBonussesCoroutine = Core.Instance.Wait(StartDelay, ScheduleDrops);
    }

    public override void Deactivate()
    {
        if (!Aviable)
            return;

        EndSlowTime();
        Player.OnDeathAction -= OnPlayerDeath;
        StopDropping();
    }

    public void SpawnBonus()
    {
        var holder = BonusRootPref.Spawn().Transform;
        holder.Position = holder.Position.WithX(Chance.Range(Level.left_border, Level.right_border));
        _bonusSpawnInterval = CalculateBonusesSpawnInterval();
        if (this is Princess.PrincessHelper)
            Log.Error($"{GetType().Name} bonusSpawnInterval:{_bonusSpawnInterval}");
    }

    protected abstract bool IsAllowedBy(BossBase boss);

    protected virtual void EndSlowTime() => TimeUtils.ResumeTime();

    private static float CalculateBonusesSpawnInterval() => DropDelay(Level.bonusTimeSeconds, Chance.Value);

    /// <summary>Seconds to a drop, for a roll in [0, 1]: never sooner than 0.4 of the level's bonus time.</summary>
    public static float DropDelay(float bonusTime, float roll)
    {
        // With a bonus time of 20, a roll of 0 gives 8 seconds, 0.5 gives 8 + 12 * 0.5 = 14, and 1
        // gives 20.
        var earliest = EarliestShareOfBonusTime * bonusTime;
        return earliest + (bonusTime - earliest) * roll;
    }

    private bool ChanceToSpawnBonus() => Chance.Value <= SpawnBonusChance;

    private void ScheduleDrops()
    {
        var core = Core.Instance;
        _bonusSpawnInterval = CalculateBonusesSpawnInterval();
        // Without bonus time the interval is 0, and the boss loop would roll with no pause between
        // tries.
        if (Level.bonusTimeSeconds <= 0)
            return;

        if (Level.IsBossLevel())
            _spawnBonussesCoroutine = core.StartRepeatCoroutine(() => true, DropForBoss, Interval, Interval);
        else if (Level.hasBonus && ChanceToSpawnBonus())
            _spawnBonussesCoroutine = core.Wait(_bonusSpawnInterval, SpawnBonus);

        // Passed as a function because SpawnBonus rolls a new interval while the loop runs; a
        // failed try keeps the old one.
        float Interval() => _bonusSpawnInterval;
    }

    private void DropForBoss()
    {
        if (Stage.Find<SceneHandlerBase>()?.bossBase is { Exists: true } boss && IsAllowedBy(boss) && ChanceToSpawnBonus())
            SpawnBonus();
    }

    /// <summary>
    /// In an ordinary level a death cancels the drop still to come but leaves holders already
    /// spawned; a boss fight goes on dropping.
    /// </summary>
    private void OnPlayerDeath(Vector3 position, bool isMomentalKill)
    {
        if (!Level.IsBossLevel())
            Core.Instance.StopCoroutine(_spawnBonussesCoroutine);
    }

    private void StopDropping()
    {
        Core.Instance.StopCoroutine(_spawnBonussesCoroutine);
        Stage.FindAll<TRoot>().ForEach(holder => holder.Disappear());
    }
}
