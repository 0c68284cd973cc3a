namespace Vorn.Services.Social;

public sealed class DummyLeaderboardManager(ISavesManager saves) : ILeaderboardsManager
{
    public event Action<List<LeaderboardItem>>? LeaderBoardsItemsRecievedEvent;

    public int GetPlayerBestScore() => saves.SavesData.LeaderBoard.BestScore;

    public void SetPlayerBestScore(int value) => saves.SavesData.LeaderBoard.BestScore = value;

    public void ShowLeaderboards()
    {
    }

    public void DownloadLeaderboards(Action? complete)
    {
        complete?.Invoke();
        LeaderBoardsItemsRecievedEvent?.Invoke([]);
    }
}
