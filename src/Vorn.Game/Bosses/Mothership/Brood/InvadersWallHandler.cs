/*
 * Runs one wave of walls at a time. StartWaves draws the number of walls, and StartWall sends them
 * out one by one from the highest index down to 0. Each wall reports to WallFinished as it leaves,
 * and the last report starts the rest, after which isWallsReadyToSpawn is true again. StartWaves
 * does not look at that flag, so the caller has to.
 */
namespace Vorn.Bosses.Mothership.Brood;

/// <summary>Sends walls of invaders down in waves, with a rest after each. Every maximum here is excluded from its draw.</summary>
public sealed class InvadersWallHandler : Component
{
    public int minWavesCount = 2;
    public int maxWavesCount = 6;
    public int minWallsCreateTime = 2;
    public int maxWallsCreateTime = 6;
    public int minCooldown = 10;
    public int maxCooldown = 11;
    public List<InvaderWall> walls = [];
    public MothershipHandler bossHandler = null!;
    public Action? OnWallsFinishedAction;

    private readonly RoutineGroup _timers = new();
    /// <summary>
    /// Walls of this wave that have not finished yet, including those not sent out.
    /// </summary>
    private int wavesCount;

    public bool isWallsReadyToSpawn { get; private set; } = true;
    public bool isWallsActive { get; private set; }

    public void StartWaves()
    {
        isWallsReadyToSpawn = false;
        isWallsActive = true;
        wavesCount = Chance.Range(minWavesCount, maxWavesCount);
        StartWall(wavesCount - 1);
    }

    /// <summary>Calls off the walls still to come and the rest. Walls that are out go on.</summary>
    public void ResetWalls()
    {
        // With the count at 0, the next wall to leave takes it to -1 and ends the wave. A rest cut
        // short here leaves isWallsReadyToSpawn false until a later rest runs out.
        wavesCount = 0;
        _timers.StopAll();
    }

    public void WallFinished()
    {
        if (--wavesCount > 0)
            return;

        Log.Info("All walls finished!");
        // isWallsActive is still true for the handler. It must not call StartWaves itself, as the
        // lines below would wipe the new wave's state.
        OnWallsFinishedAction?.Invoke();
        isWallsActive = false;
        wavesCount = 0;
        _timers.Wait(Chance.Range(minCooldown, maxCooldown), () =>
        {
            isWallsReadyToSpawn = true;
            Log.Info("isWallsReadyToSpawn = true");
        });
    }

    public override void Check(ContentCheck check)
    {
        if (walls.Count < maxWavesCount - 1)
            check.Report("There are fewer walls than the longest wave needs.");
    }

    protected override void OnDisable() => _timers.StopAll();

    private void StartWall(int index)
    {
        // A draw of 4 sends out walls 3, 2, 1 and 0, with 2 to 5 seconds before each of the last
        // three.
        walls[index].StartWall();
        if (index > 0)
            _timers.Wait(Chance.Range(minWallsCreateTime, maxWallsCreateTime), () => StartWall(index - 1));
    }
}
