namespace Vorn.Scoring;

// The best score, which lives in the save and on the leaderboard. Neither may ever lower the other.
public sealed partial class ScoreManager
{
    private readonly ILeaderboardsManager _leaderboards;
    private readonly SocialSettings _boards;
    private readonly ISavesManager _saves;
    private int _score;

    public ScoreManager(ISocialManager socialManager, ISavesManager savesManager)
    {
        _leaderboards = socialManager.Leaderboards;
        _boards = socialManager.Settings;
        _saves = savesManager;
        _leaderboards.LeaderBoardsItemsRecievedEvent += LeaderBoardsItemsRecievedEvent;
        Log.Warning("[SOCIAL] ScoreManager Initialize");
    }

    public event Action<int>? BestScoreUpdateEvent;
    public event Action<int>? VirtualBestScoreUpdateEvent;

    /// <summary>The run's total as the score screen has counted it.</summary>
    public int Score
    {
        get => _score;
        set => RaiseBest(_score = value);
    }

    public int BestScore => Math.Max(_saves.SavesData.LeaderBoard.BestScore, _leaderboards.GetPlayerBestScore());

    public int VirtualBestScore
    {
        get => BestScore;
        set
        {
            RaiseBest(value);
            VirtualBestScoreUpdateEvent?.Invoke(BestScore);
        }
    }

    /// <summary>
    /// Everyone's board gets the best score; the day's board gets the run's total, which it keeps while it is the best of
    /// the day.
    /// </summary>
    public void ReportScores()
    {
        if (BestScore > 0)
            _leaderboards.SetPlayerBestScore(BestScore);
        if (Score > 0)
            _leaderboards.UpdateLeaderboard(_boards.DailyLeaderboardID, Score);
    }

    private void RaiseBest(int score) => _saves.SavesData.LeaderBoard.RaiseBestScore(score);

    private void LeaderBoardsItemsRecievedEvent(IReadOnlyList<LeaderboardItem> items)
    {
        _leaderboards.LeaderBoardsItemsRecievedEvent -= LeaderBoardsItemsRecievedEvent;
        RaiseBest(_leaderboards.GetPlayerBestScore());
        BestScoreUpdateEvent?.Invoke(BestScore);
    }
}
