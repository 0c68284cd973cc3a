namespace Vorn.Bosses.Mothership.Brood;

/// <summary>A row of invaders with a few gaps, which its clip carries down the arena.</summary>
public sealed class InvaderWall : Component
{
    private const int Width = 20;
    private const float FillDelay = 0.1f;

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

    public void StartWall()
    {
        Owner.SetActive(true);
        Core.Instance.Wait(FillDelay, () =>
        {
            invaders.ForEach(invader => invader.Enable(invaderTotalHp));
            foreach (var gap in Chance.Pick(GapPatterns))
                invaders[gap].Disable();
        });
    }

    /// <summary>Animation event: it has left the arena.</summary>
    public void StopWall()
    {
        handler.WallFinished();
        Owner.SetActive(false);
        invaders.ForEach(invader => invader.Disable());
    }

    public void HitInvader(Invader invader) =>
        invader.Survives(decreaseInvaderHpPerCore[handler.bossHandler.Boss.coresList.Count], handler.bossHandler);

    public override void Check(ContentCheck check)
    {
        if (invaders.Count < Width)
            check.Report($"The gaps are laid out for {Width} invaders.");
    }
}
