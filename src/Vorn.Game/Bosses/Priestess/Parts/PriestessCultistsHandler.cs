/*
 * Fires the mouths and keeps the pool of cultists. SummonCultists starts the mouths in turn, and
 * each runs its own series of volleys through StartMoutheSummoning. Both levels use Repeat, which
 * puts the coroutine in _boss.Routines, so Init must have set _boss first. Cultists come back to
 * the pool through DeactivateCultist.
 */
namespace Vorn.Bosses.Priestess.Parts;

/// <summary>
/// The mouths in her palms. They begin one after another, and each spits its pattern several times. The cultists she
/// keeps at hand wait in a pool; no attack of hers lets them out.
/// </summary>
public sealed class PriestessCultistsHandler : Component
{
    public List<Transform> mouthes = [];
    public int minCultistCount;
    public int maxCultistCount = 10;
    public float minTimeBetweenMouthSpawn = 0.1f;
    public float maxTimeBetweenMouthSpawn = 0.1f;
    public float minTimeBetweenSpawn = 0.1f;
    public float maxTimeBetweenSpawn = 1;
    [Authored] public Template cultistPrefab = null!;

    private readonly Queue<CultistHandler> _cultistsPool = [];
    private PriestessAnimationHandler _boss = null!;

    public int PooledCultists => _cultistsPool.Count;

    public void Init(PriestessAnimationHandler boss)
    {
        _boss = boss;
        for (var i = 0; i < maxCultistCount; i++)
            CreateNewCultist();
    }

    public void CreateNewCultist()
    {
        var cultist = cultistPrefab.Spawn().Require<CultistHandler>();
        cultist.Init(this);
        cultist.Deactivate();
        _cultistsPool.Enqueue(cultist);
    }

    public void DeactivateCultist(CultistHandler cultist)
    {
        // Keeps a cultist that is handed back twice from standing in the queue twice.
        if (!_cultistsPool.Contains(cultist))
            _cultistsPool.Enqueue(cultist);
        cultist.Deactivate();
    }

    public void SummonCultists()
    {
        Log.Info("<color=green>SummonCultists</color>");
        var next = 0;
        // One gap is drawn per summon and used between all the mouths. The counter is local, so
        // each call starts at mouth 0.
        Repeat(mouthes.Count, Chance.Range(minTimeBetweenMouthSpawn, maxTimeBetweenMouthSpawn), () => StartMoutheSummoning(next++));
    }

    /// <summary>Calls off the volleys that are being wound up.</summary>
    public void Silence() => mouthes.ForEach(mouth => GunOf(mouth)?.StopShotRoutine());

    /// <summary>
    /// Searches inactive children too, since a gun's object may be off until a volley switches it
    /// on. Null if the mouth has no gun.
    /// </summary>
    private static FeskShotCtrl? GunOf(Transform mouth) => mouth.Owner.GetInChildren<FeskShotCtrl>(includeInactive: true);

    /// <summary>
    /// Count and gap are drawn once per mouth. The upper count is left out, so 0 and 10 give 0 to 9
    /// volleys.
    /// </summary>
    private void StartMoutheSummoning(int mouthIndex) =>
        Repeat(Chance.Range(minCultistCount, maxCultistCount), Chance.Range(minTimeBetweenSpawn, maxTimeBetweenSpawn), () =>
        {
            var gun = GunOf(mouthes[mouthIndex]);
            gun?.Owner.SetActive(true);
            gun?.StartShotRoutine();
            _boss.audioHandler.PlaySound(PriestssSoundType.Cultist_Spawn, 1);
        });

    private void Repeat(int times, float apart, CustomCoroutine.BodyDelegate body) =>
        _boss.Routines.Add(Core.Instance.StartRepeatCoroutine(() => true, body, () => 0, times, () => apart));
}
