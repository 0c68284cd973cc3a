namespace Vorn.Bosses.BestCreation;

// Spirals from both eyes, which last until their pattern reports its end.
public sealed partial class BestCreationHeadState
{
    private void Spirals() => FireByBand(
        Head.bulletHellSpirals, Head.randomShotSpiralLeft, Head.randomShotSpiralRight, Boss.SpiralsWaitDelay,
        () => Head.OnShootCompleteAction = SpiralsComplete);

    private void SpiralsComplete()
    {
        SpiralsFinish();
        InternalStart();
    }

    private void SpiralsFinish()
    {
        Stop(Head.bulletHellSpirals);
        Head.OnShootCompleteAction = null;
    }
}
