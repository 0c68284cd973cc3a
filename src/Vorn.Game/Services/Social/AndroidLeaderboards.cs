/*
 * Passes scores to GameServices.Client and loads boards from it, with one pending download at a
 * time. DownloadLeaderboard notes the board and its callback, and OnLeaderboardLoaded accepts an
 * answer only for that board, updates the entries and the cached best score, then runs the
 * callback and raises the event, in that order. A failed load runs the callback alone and keeps
 * the earlier entries. The leaderboard screen opens only for an authenticated player, after a
 * login if needed.
 */
namespace Vorn.Services.Social;

/// <summary>The boards of the game services.</summary>
public sealed class AndroidLeaderboards : ILeaderboardsManager
{
    private const int Rows = 15;

    private readonly ISocialManager _social;
    private List<LeaderboardItem> _items = [];
    private Action? _pendingComplete;
    private string? _pendingBoard;
    /// <summary>
    /// Best score as the global board last told it; 0 until that board has loaded with an entry for
    /// the player.
    /// </summary>
    private int _playerScore;

    public AndroidLeaderboards(ISocialManager social)
    {
        _social = social;
        Log.Warning("[SOCIAL] [LEADERBOARD] AndroidLeaderboards Initialize");
    }

    public event Action<List<LeaderboardItem>>? LeaderBoardsItemsRecievedEvent;

    private string Global => _social.Settings.GlobalLeaderboardID;

    public int GetPlayerBestScore() => _playerScore;

    /// <summary>The player's own score changes only when a board is loaded, so every higher best is reported again.</summary>
    public void SetPlayerBestScore(int value)
    {
        // With 40 loaded, another 40 stops here and 45 is reported.
        if (value <= _playerScore)
        {
            return;
        }

        Log.Info($"[SOCIAL] [LEADERBOARD] SetPlayerBestScore:{value}");
        UpdateLeaderboard(Global, value);
    }

    public void UpdateLeaderboard(string leaderboardName, int scores) => GameServices.Client.ReportScore(leaderboardName, scores,
        result => Log.Warning($"[SOCIAL] [LEADERBOARD] Android ReportScore:{scores} result:{result}"));

    public void DownloadLeaderboard(string leaderboardName, Action? complete)
    {
        Log.Warning($"[SOCIAL] [LEADERBOARD] Android Starting Load Scores from global leaderboard:{leaderboardName}");
        Log.Warning($"[SOCIAL] [LEADERBOARD] My ID:{_social.UserStats.UserId}");
        (_pendingComplete, _pendingBoard) = (complete, leaderboardName);
        GameServices.Client.LoadScores(leaderboardName, Rows, page => OnLeaderboardLoaded(leaderboardName, page));
    }

    public void DownloadLeaderboards(Action? complete) => DownloadLeaderboard(Global, complete);

    public void ShowLeaderboards() => ShowSignedIn();

    public void ShowLeaderboard(string leaderboardName) => ShowSignedIn();

    // The services have one screen for every board.
    private void ShowSignedIn()
    {
        if (_social.IsUserAuthenticated)
        {
            GameServices.Client.Show(ServicesScreen.Leaderboard);
        }
        else
        {
            _social.LogIn(success =>
            {
                if (success)
                {
                    ShowLeaderboards();
                }
            });
        }
    }

    // Each board answers with its own entries, empty or not, and an answer for a board asked for before the last is
    // dropped, so that one board never shows another's. Only the global board holds the best score.
    private void OnLeaderboardLoaded(string board, ScorePage? page)
    {
        // Two requests for the same board share one slot: the first answer runs the second
        // callback and clears the board, so the second answer ends here.
        if (board != _pendingBoard)
        {
            return;
        }

        // Both fields are cleared before the callback runs, because it may start a new download
        // that sets them again.
        _pendingBoard = null;
        var complete = _pendingComplete;
        _pendingComplete = null;
        if (page == null)
        {
            complete?.Invoke();
            Log.Info("[SOCIAL] [LEADERBOARD] OnLeaderboardLoaded data null:");
            return;
        }

        _items = [.. page.Rows];
        if (page.Rows.Count > 0)
        {
            Log.Warning($"[SOCIAL] [LEADERBOARD] Android LoadScores:{page.Rows.Count}");
            if (page.PlayerScore is { } own)
            {
                _playerScore = board == Global ? own.Scores : _playerScore;
                Log.Warning($"[SOCIAL] [LEADERBOARD] Android PlayerScore:{own.Id} Pos:{own.Position} Score:{own.Scores}");
                // Entries compare by value, so a player already in the top 15 is not added twice;
                // one at position 20 becomes the sixteenth entry.
                if (!_items.Contains(own))
                {
                    _items.Add(own);
                }
            }
        }

        Log.Warning("[SOCIAL] [LEADERBOARD] OnLeaderboardLoaded data.Valid:True");
        complete?.Invoke();
        LeaderBoardsItemsRecievedEvent?.Invoke(_items);
    }
}
