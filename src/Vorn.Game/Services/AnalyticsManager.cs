namespace Vorn.Services;

/// <summary>Counts what happens in a session. Nothing is sent anywhere.</summary>
public sealed class AnalyticsManager
{
    private static readonly RunLocal<AnalyticsManager?> Current = new();

    private readonly DateTime _sessionStart = Machine.Current.Clock.Now;

    public static AnalyticsManager Instance => Current.Value ??= new AnalyticsManager();

    public int TotalSessionLevelsCount { get; private set; }

    public int TotalEpisodesCount { get; private set; }

    public int EpisodeLifesBrokenCount { get; private set; }

    public float StartEpisodeTime { get; private set; }

    public float StartLevelTime { get; private set; }

    private static float PlaySeconds => Core.Instance.Score.TotalGamePlaySeconds;

    public void StartEpisode()
    {
        StartEpisodeTime = PlaySeconds;
        EpisodeLifesBrokenCount = 0;
        StopCounting();
        Core.Instance.EventsManager.OnLifesBroken += OnLifesBroken;
    }

    public void FinishEpisodeEvent()
    {
        StopCounting();
        TotalEpisodesCount++;
    }

    public void StartLevelEvent() => StartLevelTime = PlaySeconds;

    public void LevelCompleteEvent() => TotalSessionLevelsCount++;

    public void GameOverEvent() => StopCounting();

    public void FinishSessionEvent() =>
        Log.Info($"[ANALYTICS] {TotalSessionLevelsCount} levels in {Machine.Current.Clock.Now - _sessionStart}");

    private void StopCounting() => Core.Instance.EventsManager.OnLifesBroken -= OnLifesBroken;

    private void OnLifesBroken() => EpisodeLifesBrokenCount++;
}
