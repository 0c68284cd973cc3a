/*
 * Closes the walls on a repeating timer while cores are left, and opens them again through a chain
 * of single waits. _wallsShrinked ties the two together: ShrinkWalls sets it, ExpandWalls clears
 * it, and in between no second shrink can begin.
 */
namespace Vorn.Bosses.Mothership;

// The arena's walls, which close in and draw back on a timer.
public sealed partial class MothershipHandler
{
    public float WallsShrinkDelay = 10;
    public float WallsShrinkChance = 1;
    public float WallsExpandDelay = 5;
    public int WallsExpandMaxChecks = 5;
    public float WallsExpandChance = 1;

    private bool _wallsShrinked;

    private void StartWallsShrinkLoop() => Routines.Every(WallsShrinkDelay, () => Boss.coresList.Count > 0, ShrinkWalls);

    private void ShrinkWalls()
    {
        // A roll above the chance skips this turn: 0.3 would let about three turns in ten through.
        if (_wallsShrinked || Chance.Value > WallsShrinkChance || Boss.State is MothershipState.Laser or MothershipState.Eye)
            return;

        sceneAnimator.SetTrigger(AnimatorConstants.SHRINK_HASH);
        Log.Info("[MOTHERSHIP] Shrink walls");
        _wallsShrinked = true;
        ExpandWallsLater(WallsExpandMaxChecks);
    }

    private void ExpandWallsLater(int checksLeft)
    {
        if (checksLeft <= 0)
            return;

        // With the default chance of 1 the first check succeeds, so the walls open 5 seconds after
        // closing.
        Routines.Wait(WallsExpandDelay, () =>
        {
            if (Chance.Value > WallsExpandChance)
                ExpandWallsLater(checksLeft - 1);
            else
                ExpandWalls();
        });
    }

    private void ExpandWalls()
    {
        sceneAnimator.SetTrigger(AnimatorConstants.EXPAND_HASH);
        Log.Info("[MOTHERSHIP] Expand walls");
        _wallsShrinked = false;
    }
}
