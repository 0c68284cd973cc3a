namespace Vorn.Services.Social;

public interface ILeaderboardsManager
{
    event Action<List<LeaderboardItem>>? LeaderBoardsItemsRecievedEvent;

    int GetPlayerBestScore();

    void SetPlayerBestScore(int value);

    void ShowLeaderboards();

    void DownloadLeaderboards(Action? complete);
}
