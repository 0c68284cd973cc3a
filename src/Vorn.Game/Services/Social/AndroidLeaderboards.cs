namespace Vorn.Services.Social;

/// <summary>The global board of the game services.</summary>
public sealed class AndroidLeaderboards(ISocialManager social) : ILeaderboardsManager
{
    private const int Rows = 15;

    private int _playerScore;

    public event Action<List<LeaderboardItem>>? LeaderBoardsItemsRecievedEvent;

    private string Board => social.Settings.GlobalLeaderboardID;

    public int GetPlayerBestScore() => _playerScore;

    public void SetPlayerBestScore(int value)
    {
        if (value <= _playerScore)
        {
            return;
        }

        Log.Info($"[SOCIAL] [LEADERBOARD] SetPlayerBestScore:{value}");
        GameServices.Client.ReportScore(Board, value,
            result => Log.Warning($"[SOCIAL] [LEADERBOARD] Android ReportScore:{value} result:{result}"));
    }

    public void ShowLeaderboards() => social.LogIn(() => GameServices.Client.Show(ServicesScreen.Leaderboard));

    public void DownloadLeaderboards(Action? complete)
    {
        Log.Warning($"[SOCIAL] [LEADERBOARD] Android Starting Load Scores from global leaderboard:{Board}");
        GameServices.Client.LoadScores(Board, Rows, page => OnLeaderboardLoaded(page, complete));
    }

    private void OnLeaderboardLoaded(ScorePage? page, Action? complete)
    {
        if (page == null)
        {
            complete?.Invoke();
            Log.Info("[SOCIAL] [LEADERBOARD] OnLeaderboardLoaded data null:");
            return;
        }

        List<LeaderboardItem> items = [.. page.Rows];
        if (page.PlayerScore is { } own)
        {
            _playerScore = own.Scores;
            Log.Warning($"[SOCIAL] [LEADERBOARD] Android PlayerScore:{own.Id} Pos:{own.Position} Score:{own.Scores}");
            if (!items.Contains(own))
            {
                items.Add(own);
            }
        }

        complete?.Invoke();
        LeaderBoardsItemsRecievedEvent?.Invoke(items);
    }
}
