/*
 * Keeps the best score in the save and answers downloads at once, inside the call, with an empty
 * board or just the callback. No score is sent anywhere, and the show methods do nothing.
 */
namespace Vorn.Services.Social;

public sealed class DummyLeaderboardManager : ILeaderboardsManager
{
    private readonly ISavesManager _saves;

    public DummyLeaderboardManager(ISavesManager saves)
    {
        _saves = saves;
        Log.Warning("[SOCIAL] DummyLeaderboardManager Initialize");
    }

    public event Action<List<LeaderboardItem>>? LeaderBoardsItemsRecievedEvent;

    /// <summary>
    /// Without a core the save is not read and the best score is 0.
    /// </summary>
    public int GetPlayerBestScore() => Core.Existing != null ? _saves.SavesData.LeaderBoard.BestScore : 0;

    public void SetPlayerBestScore(int value) => _saves.SavesData.LeaderBoard.BestScore = value;

    public void DownloadLeaderboard(string leaderboardName, Action? complete)
    {
        // The event comes before the callback here, the reverse of AndroidLeaderboards.
        LeaderBoardsItemsRecievedEvent?.Invoke([]);
        complete?.Invoke();
    }

    public void UpdateLeaderboard(string leaderboardName, int scores) => LeaderBoardsItemsRecievedEvent?.Invoke([]);

    public void ShowLeaderboard(string leaderboardName)
    {
    }

    public void ShowLeaderboards()
    {
    }

    public void DownloadLeaderboards(Action? complete) => complete?.Invoke();
}
