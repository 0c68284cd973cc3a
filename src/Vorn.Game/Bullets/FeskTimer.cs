namespace Vorn.Bullets;

/// <summary>The clock that moves all bullets. It stands still, keeping its last readings, while the game is paused.</summary>
public sealed class FeskTimer : FeskSingletonBehavior<FeskTimer>
{
    public const float FramesPerSecond = 60;

    private float m_deltaTime;
    private float m_deltaFrameCount;

    /// <summary>None while the clock is held.</summary>
    public float deltaTime => pausing ? 0 : m_deltaTime;

    /// <summary>The frame's length counted in frames at the target rate; none while the clock is held.</summary>
    public float deltaFrameCount => pausing ? 0 : m_deltaFrameCount;

    public float frameCount { get; private set; }

    public bool pausing { get; private set; }

    /// <summary>Holds every bullet where it is, apart from pausing the game.</summary>
    public void Pause() => pausing = true;

    public void Resume() => pausing = false;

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
        m_deltaTime = Time.Delta;
        m_deltaFrameCount = m_deltaTime * FramesPerSecond;
        if (!pausing)
            frameCount += m_deltaFrameCount;
    }
}
