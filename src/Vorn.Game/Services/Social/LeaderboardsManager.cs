/*
 * Requests a board from the social manager's leaderboards and turns the answer into models for the
 * views. FindLeaderBoard subscribes and starts the download, OnItemsReceived converts the entries
 * and raises the callback, and Start asks for the global board in the same way.
 */
namespace Vorn.Services.Social;

/// <summary>Downloads the board that a view asks for, and hands its entries on as models. It outlives every scene.</summary>
public sealed class LeaderboardsManager : Component
{
    private static readonly KeptInstance<LeaderboardsManager> Kept = new(nameof(LeaderboardsManager));

    private readonly List<LeaderboardItemModel> _items = [];
    private string _board = "";

    public Action<List<LeaderboardItemModel>>? OnLeaderBoardsItemsRecieved;

    public static LeaderboardsManager Instance => Kept.Value;

    public string Board => _board;

    private static ISocialManager Social => Core.Instance.Social;

    public void FindLeaderBoard(string name)
    {
        _board = name;
        Log.Info($"FindLeaderBoard {name}");
        // Removing the handler first keeps it subscribed once however often a board is asked for;
        // otherwise each answer would be converted repeatedly.
        Social.Leaderboards.LeaderBoardsItemsRecievedEvent -= OnItemsReceived;
        Social.Leaderboards.LeaderBoardsItemsRecievedEvent += OnItemsReceived;
        Social.Leaderboards.DownloadLeaderboard(name, null);
    }

    public void DownloadLeaderboard(string name) => FindLeaderBoard(name);

    public void UpdateLeaderboard(string name, int scores) => FindLeaderBoard(name);

    protected override void Start()
    {
        Log.Info("LeaderboardsManager initialized.");
        FindLeaderBoard(Social.Settings.GlobalLeaderboardID);
    }

    protected override void OnDestroy()
    {
        if (Core.Existing is { } core)
            core.Social.Leaderboards.LeaderBoardsItemsRecievedEvent -= OnItemsReceived;
    }

    private void OnItemsReceived(List<LeaderboardItem> items)
    {
        // The same list is refilled and handed out for each answer, so a receiver that keeps it
        // sees its content change.
        _items.Clear();
        _items.AddRange(items.Select(LeaderboardItemModel.Of));
        OnLeaderBoardsItemsRecieved?.Invoke(_items);
    }
}
