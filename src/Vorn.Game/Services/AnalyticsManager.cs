/*
 * Counts levels, episodes and broken lives, and takes its times from the score's play seconds. The
 * first read of Instance creates the object and starts the session. StartEpisode subscribes to
 * OnLifesBroken, and FinishEpisodeEvent or GameOverEvent ends the subscription. FinishSessionEvent
 * writes the session's result to the log.
 */
namespace Vorn.Services;

/// <summary>Counts what happens in a session. Nothing is sent anywhere.</summary>
public sealed class AnalyticsManager
{
    private static readonly RunLocal<AnalyticsManager?> Current = new();

    private readonly DateTime dt = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);

    public static AnalyticsManager Instance => Current.Value ??= Started(new AnalyticsManager());

    public string playerName = "";

    /// <summary>Whole seconds from the start of 1970, local time, to the session's start.</summary>
    public int startSettionTimeSec;

    public int TotalSessionLevelsCount { get; private set; }

    public int TotalEpisodesCount { get; private set; }

    public int EpisodeLifesBrokenCount { get; private set; }

    public float StartEpisodeTime { get; private set; }

    public float StartLevelTime { get; private set; }

    private static float PlaySeconds => Core.Instance.Score.TotalGamePlaySeconds;

    public void StartSession()
    {
        startSettionTimeSec = (int)Math.Round(SecondsSinceEpoch, MidpointRounding.ToEven);
        playerName = "NONE";
    }

    public void StartEpisode()
    {
        StartEpisodeTime = PlaySeconds;
        EpisodeLifesBrokenCount = 0;
        // Removing a handler that is not there does nothing, while adding it twice would count
        // each broken life twice. This covers an episode that was never finished.
        StopCounting();
        Core.Instance.EventsManager.OnLifesBroken += OnLifesBroken;
    }

    public void FinishEpisodeEvent()
    {
        StopCounting();
        TotalEpisodesCount++;
    }

    /// <summary>
    /// Play seconds include the finished levels, so this is a point within the run and not a time
    /// of day.
    /// </summary>
    public void StartLevelEvent() => StartLevelTime = PlaySeconds;

    public void LevelCompleteEvent() => TotalSessionLevelsCount++;

    /// <summary>
    /// Stops the counting without adding to TotalEpisodesCount, which only FinishEpisodeEvent does.
    /// </summary>
    public void GameOverEvent() => StopCounting();

    /// <summary>
    /// Rounding drops the fraction from the printed time: 90.4 seconds appear as 00:01:30.
    /// </summary>
    public void FinishSessionEvent() => Log.Info(
        $"[ANALYTICS] {TotalSessionLevelsCount} levels in {TimeSpan.FromSeconds(Math.Round(SecondsSinceEpoch - startSettionTimeSec))}");

    private double SecondsSinceEpoch => (Machine.Current.Clock.Now - dt).TotalSeconds;

    private static AnalyticsManager Started(AnalyticsManager analytics)
    {
        analytics.StartSession();
        return analytics;
    }

    private void StopCounting() => Core.Instance.EventsManager.OnLifesBroken -= OnLifesBroken;

    private void OnLifesBroken() => EpisodeLifesBrokenCount++;
}
