namespace Vorn.Bullets;

/// <summary>The clock that moves all bullets. It stands still, keeping its last readings, while the game is paused.</summary>
public sealed class FeskTimer : FeskSingletonBehavior<FeskTimer>
{
    public const float FramesPerSecond = 60;

    public float deltaTime { get; private set; }
    public float frameCount { get; private set; }

    protected override void Wake()
    {
        base.Wake();
        UpdateTimes();
    }

    protected override void Update()
    {
        if (FeskUtil.IsGamePaused)
            return;

        UpdateTimes();
        FeskBulletManager.instance.UpdateBullets(deltaTime);
    }

    private void UpdateTimes()
    {
        deltaTime = Time.Delta;
        frameCount += deltaTime * FramesPerSecond;
    }
}
