namespace Vorn.Bullets;

/// <summary>Plays a list of patterns, each followed by a delay. It does not wait for a pattern to finish.</summary>
public sealed class FeskShotCtrl : Component
{
    public FeskUtil.AXIS m_axisMove;
    public bool m_startOnAwake = true;
    public float m_startOnAwakeDelay = 1;
    public bool m_loop = true;
    public bool m_atRandom;
    public List<ShotInfo> m_shotList = [];
    public Signal m_shotRoutineFinishedCallbackEvents = new();

    private readonly List<ShotInfo> m_workShotInfoList = new(32);

    public bool shooting { get; private set; }
    public Signal OnShotRoutineFinished => m_shotRoutineFinishedCallbackEvents;

    private string? Obstacle =>
        m_shotList.Count == 0 ? "Cannot shot because ShotList is not set."
        : m_shotList.TrueForAll(entry => entry.m_shotObj is null) ? "Cannot shot because all ShotObj of ShotList is not set."
        : m_loop && m_shotList.TrueForAll(entry => entry.m_afterDelay <= 0)
            ? "Cannot shot because loop is true and all AfterDelay of ShotList is zero."
        : shooting ? "Already shooting."
        : null;

    public void StartShotRoutine() => StartRoutine(Shooting(0));

    public void StopShotRoutine()
    {
        StopAllRoutines();
        shooting = false;
    }

    protected override void Start()
    {
        if (m_startOnAwake)
            StartRoutine(Shooting(m_startOnAwakeDelay));
    }

    protected override void OnDisable() => StopShotRoutine();

    private IEnumerator<WaitFor> Shooting(float startDelay)
    {
        foreach (var frame in FeskUtil.WaitForSeconds(startDelay))
            yield return frame;

        foreach (var frame in FeskUtil.WaitWhilePaused())
            yield return frame;

        if (Obstacle is { } obstacle)
        {
            Log.Warning(obstacle);
            yield break;
        }

        shooting = true;
        foreach (var entry in Turns())
        {
            foreach (var frame in FeskUtil.WaitWhilePaused())
                yield return frame;

            entry.m_shotObj?.SetShotCtrl(this);
            entry.m_shotObj?.Shot();
            foreach (var frame in FeskUtil.WaitForSeconds(entry.m_afterDelay))
                yield return frame;
        }

        // Still shooting while the event runs: a run asked for there is refused as one already under way.
        m_shotRoutineFinishedCallbackEvents.Invoke();
        shooting = false;
    }

    // Bosses edit the list during a fight, so a run works on a copy; only a random run takes a fresh one for each round.
    private IEnumerable<ShotInfo> Turns()
    {
        var work = m_workShotInfoList;
        work.Clear();
        work.AddRange(m_shotList);
        for (var next = 0; shooting && next < work.Count;)
        {
            var index = m_atRandom ? Chance.Range(0, work.Count) : next;
            yield return work[index];

            if (m_atRandom)
                work.RemoveAt(index);
            else
                next = m_loop ? (next + 1) % work.Count : next + 1;

            if (m_loop && work.Count == 0)
                work.AddRange(m_shotList);
        }
    }

    public sealed class ShotInfo
    {
        public FeskBaseShot? m_shotObj;
        public float m_afterDelay;
    }
}
