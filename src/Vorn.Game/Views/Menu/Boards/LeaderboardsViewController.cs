namespace Vorn.Views.Menu.Boards;

/// <summary>The leaderboard screen: the first places on a podium, the rest in a list.</summary>
public sealed class LeaderboardsViewController : MenuTab
{
    [Authored] private List<LeaderboardItemView> _leaders = null!;
    [Authored] private Template _row = null!;
    [Authored] private RowList _list = null!;

    private static ILeaderboardsManager Boards => Core.Instance.Social.Leaderboards;

    public override void Show()
    {
        base.Show();
        OnItemsReceived([]);
        Boards.LeaderBoardsItemsRecievedEvent += OnItemsReceived;

        // Otherwise a record set since the last save would be missing from the board.
        Boards.SetPlayerBestScore(Core.Instance.Score.BestScore);
        Boards.DownloadLeaderboards(null);
    }

    public override void Hide()
    {
        base.Hide();
        Boards.LeaderBoardsItemsRecievedEvent -= OnItemsReceived;
    }

    private void OnItemsReceived(List<LeaderboardItem> items)
    {
        _list.Clear();
        _leaders.ForEach(card => card.Owner.SetActive(false));
        foreach (var item in items)
        {
            var view = item.Position < _leaders.Count ? _leaders[item.Position] : _list.Add(_row).Require<LeaderboardItemView>();
            view.Owner.SetActive(true);
            view.Init(item);
        }
    }
}
