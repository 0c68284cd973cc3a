/*
 * Showing the page hooks the three buttons and the manager's event, finds the boards once and
 * opens the global one. SwitchBoard destroys the old cards, reveals the chosen board and asks the
 * manager for its entries, which come back through Fill. _cards is indexed by position, counted
 * from zero, and these steps share it. Show must run before SwitchBoard, since it builds _boards,
 * and Hide must follow each Show to take the handlers off again.
 */
namespace Vorn.Views.Menu.Boards;

/// <summary>
/// The leaderboard page, with a board for everyone, for the day and for friends. A board is laid out as numbered cards,
/// which the board's entries fill as they arrive; a card with no entry stands empty.
/// </summary>
public sealed class LeaderboardTab : MenuTab
{
    private const int PodiumCards = 3;
    /// <summary>
    /// The three podium cards and twenty rows.
    /// </summary>
    private const int BoardCards = 23;
    private const int FriendsCards = 20;
    private static readonly string[] Steps = ["First", "Second", "Third"];
    private static readonly Color OddCard = new(0.33333334f, 0.45882353f, 0.9254902f);

    [Authored] private Button _globalButton = null!;
    [Authored] private Button _dailyButton = null!;
    [Authored] private Button _friendsButton = null!;
    [Authored] private Template _emptyCard = null!;
    [Authored] private Template _card = null!;

    /// <summary>
    /// One tint for each podium place, so it needs at least three.
    /// </summary>
    [Authored] private List<Color> _metals = [];

    /// <summary>The label of the button whose board is shown.</summary>
    [Authored] private Color _chosenInk;

    private readonly List<LeaderboardItemView> _cards = [];
    private Dictionary<LeaderboardType, (CanvasGroup Group, RowList Parent)>? _boards;
    private LeaderboardType? _shown;

    private static LeaderboardsManager Manager => Core.Instance.LeaderboardsManager;

    public override void Show()
    {
        base.Show();
        _globalButton.OnClick.Add(ShowGlobal);
        _dailyButton.OnClick.Add(ShowDaily);
        _friendsButton.OnClick.Add(ShowFriends);
        // Looked up at the first showing; later ones reuse the same groups and lists.
        _boards ??= new()
        {
            [LeaderboardType.Global] = Board("Global"),
            [LeaderboardType.Daily] = Board("Daily"),
            [LeaderboardType.Friends] = Board("Friends"),
        };
        _boards.Values.ToList().ForEach(board => Reveal(board.Group, false));
        Manager.OnLeaderBoardsItemsRecieved += Fill;

        // Otherwise a score made since the last save would be missing from the boards.
        Core.Instance.Score.ReportScores();
        _shown = null;
        SwitchBoard(LeaderboardType.Global);
    }

    public override void Hide()
    {
        base.Hide();
        ClearCards();
        if (_shown is { } shown)
            Reveal(_boards![shown].Group, false);
        Manager.OnLeaderBoardsItemsRecieved -= Fill;
        _globalButton.OnClick.Remove(ShowGlobal);
        _dailyButton.OnClick.Remove(ShowDaily);
        _friendsButton.OnClick.Remove(ShowFriends);
    }

    public void SwitchBoard(LeaderboardType type)
    {
        ClearCards();
        var (group, _) = _boards![type];

        // Everyone's board stands full from the start. A local one has a card for each of its entries alone, as they
        // arrive, so that none stands empty.
        if (type == LeaderboardType.Global)
            AddCards(type, BoardCards);

        if (_shown is { } shown && shown != type)
            Reveal(_boards[shown].Group, false);
        Reveal(group, true);
        _shown = type;
        foreach (var (button, board) in new[] { (_globalButton, LeaderboardType.Global), (_dailyButton, LeaderboardType.Daily), (_friendsButton, LeaderboardType.Friends) })
            button.Owner.GetInChildren<Text>()!.Color = board == type ? _chosenInk : MenuColors.Active;
        // Asked last, so that _shown and the cards already belong to this board when Fill gets the
        // reply.
        Manager.FindLeaderBoard(Core.Instance.Social.Settings.IdOf(type));
    }

    private static void Reveal(CanvasGroup group, bool shown)
    {
        group.Alpha = shown ? 1 : 0;
        group.Interactable = group.BlocksRaycasts = shown;
        group.Owner.SetActive(shown);
    }

    /// <summary>
    /// Throws unless exactly one list bears the name. Inactive ones are searched too, since a
    /// hidden board is switched off.
    /// </summary>
    private (CanvasGroup, RowList) Board(string name) => (
        Owner.Child($"Leaderboard_Window_{name}")!.Require<CanvasGroup>(),
        Owner.GetAllInChildren<RowList>(includeInactive: true).Single(list => list.Owner.Name == $"{name}Parent"));

    private SceneObject Podium(CanvasGroup board, int place)
    {
        var card = _emptyCard.Spawn(board.Owner.Child("Podium/" + Steps[place]));
        card.Require<LeaderboardItemView>().Tint(_metals[place]);
        return card;
    }

    /// <summary>
    /// Brings the cards up to the count, adding just the missing ones, and stops at the board's
    /// limit. A daily board with a count of 5 gets podium cards for 0 to 2 and rows for 3 and 4, of
    /// which 3 is tinted. Friends have no podium, so their rows begin at 0.
    /// </summary>
    private void AddCards(LeaderboardType type, int count)
    {
        var (group, parent) = _boards![type];
        var podium = type == LeaderboardType.Friends ? 0 : PodiumCards;
        for (var i = _cards.Count; i < Math.Min(count, type == LeaderboardType.Friends ? FriendsCards : BoardCards); i++)
        {
            var card = i < podium ? Podium(group, i) : parent.Add(_card);
            if (i >= podium && i % 2 == 1)
                card.Children[0].Require<Image>().Color = OddCard;
            var view = card.Require<LeaderboardItemView>();
            view.Placeholder(i);
            _cards.Add(view);
        }
    }

    private void Fill(List<LeaderboardItemModel> items)
    {
        // Positions count from zero, so a highest one of 6 needs 7 cards.
        if (_shown is { } shown and not LeaderboardType.Global && items.Count > 0)
            AddCards(shown, items.Max(item => item.position) + 1);
        // Entries beyond the last card are dropped.
        foreach (var item in items.Where(item => item.position < _cards.Count))
            _cards[item.position].Init(item);
    }

    private void ClearCards()
    {
        // Podium cards are in no RowList, so they have to be destroyed here. Clearing the lists
        // then makes them forget their rows and scroll back to the top.
        _cards.ForEach(card => card.Owner.Destroy());
        _cards.Clear();
        _boards?.Values.ToList().ForEach(board => board.Parent.Clear());
    }

    private void ShowGlobal() => SwitchBoard(LeaderboardType.Global);

    private void ShowDaily() => SwitchBoard(LeaderboardType.Daily);

    private void ShowFriends() => SwitchBoard(LeaderboardType.Friends);
}
