namespace Vorn.Bosses.Mothership.Brood;

/// <summary>A row of invaders with a few gaps, which its clip carries down the arena.</summary>
public sealed class InvaderWall : Component
{
    private const int Width = 20;
    private const float FillDelay = 0.1f;
    private const double FlashMilliseconds = 500;
    private const float FlashCheckSeconds = 0.1f;

    private static readonly int[][] GapPatterns =
    [
        [6, 13], [3, 9, 10], [7, 10, 14], [0, 6, 11, 18], [1, 6, 7, 10], [4, 8, 13], [7, 11, 12], [2, 7, 12, 17],
        [4, 5, 10, 13], [3, 6, 11, 12], [8, 10, 11], [4, 13, 15], [1, 5, 11, 19], [7, 9, 11, 14], [6, 7, 12, 14],
    ];

    public List<Invader> invaders = [];
    public float invaderTotalHp = 7;

    /// <summary>What a shot takes, by the number of listed cores.</summary>
    public float[] decreaseInvaderHpPerCore = [];

    public InvadersWallHandler handler = null!;

    /// <summary>When each lit invader goes out, in real milliseconds, and which invaders those are.</summary>
    private readonly SortedDictionary<double, List<int>> invadersQueue = [];

    private CustomCoroutine? _hitCoroutine;

    // Real time, as the run counts it: a flash is as long for the eye however slow the game runs.
    private static double Milliseconds => Time.RealNow * 1000.0;

    public void StartWall()
    {
        invadersQueue.Clear();
        Owner.SetActive(true);
        Core.Instance.Wait(FillDelay, () =>
        {
            invaders.ForEach(invader => invader.Enable(invaderTotalHp));
            foreach (var gap in Chance.Pick(GapPatterns))
                invaders[gap].Disable();
            StopHitCoroutine();
            _hitCoroutine = Core.Instance.StartUnscaledRepeatCoroutine(() => true, PutOutFlashes, 0, FlashCheckSeconds);
        });
    }

    /// <summary>Animation event: it has left the arena.</summary>
    public void StopWall()
    {
        StopHitCoroutine();
        handler.WallFinished();
        invadersQueue.Clear();
        Owner.SetActive(false);
        invaders.ForEach(invader => invader.Disable());
    }

    public void HitInvader(Invader invader)
    {
        if (!invader.Survives(decreaseInvaderHpPerCore[handler.bossHandler.Boss.coresList.Count], handler.bossHandler))
            return;

        // Two invaders lit in the same moment both go out.
        var outAt = Milliseconds + FlashMilliseconds;
        if (!invadersQueue.TryGetValue(outAt, out var lit))
            invadersQueue[outAt] = lit = [];
        lit.Add(invaders.IndexOf(invader));
    }

    protected override void OnDestroy() => StopHitCoroutine();

    // A flash that has gone out leaves the queue, or it would put out the next flash of the same invader at once.
    private void PutOutFlashes()
    {
        var now = Milliseconds;
        while (invadersQueue.Count > 0 && invadersQueue.First() is var (outAt, lit) && outAt < now)
        {
            lit.ForEach(position => invaders[position].PutOut());
            invadersQueue.Remove(outAt);
        }
    }

    private void StopHitCoroutine()
    {
        Core.Existing?.StopCoroutine(_hitCoroutine);
        _hitCoroutine = null;
    }

    public override void Check(ContentCheck check)
    {
        if (invaders.Count < Width)
            check.Report($"The gaps are laid out for {Width} invaders.");
    }
}
