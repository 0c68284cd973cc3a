namespace Vorn.Services.Social;

public interface ILeaderboardsManager
{
    /// <summary>Raised with the entries of the board that was last downloaded.</summary>
    event Action<List<LeaderboardItem>>? LeaderBoardsItemsRecievedEvent;

    int GetPlayerBestScore();

    void SetPlayerBestScore(int value);

    /// <summary>A second download before the first answers replaces its <paramref name="complete"/>.</summary>
    void DownloadLeaderboard(string leaderboardName, Action? complete);

    void UpdateLeaderboard(string leaderboardName, int scores);

    void ShowLeaderboard(string leaderboardName);

    void ShowLeaderboards();

    void DownloadLeaderboards(Action? complete);
}
