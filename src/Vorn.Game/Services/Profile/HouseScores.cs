namespace Vorn.Services.Profile;

/// <summary>The names that stand on the board before the player has scored, as on an arcade cabinet.</summary>
public sealed class HouseScores : Asset
{
    /// <summary>The house's names by board. A board without any, as the friends' is, holds the player alone.</summary>
    public Dictionary<string, List<Entry>> Boards = [];

    /// <summary>Boards that keep a score for its own day: on the next one the player is off them until a new score.</summary>
    public List<string> Daily = [];

    /// <summary>
    /// A friends' board by the board that it shows among friends. A player on this machine has none there, so it holds
    /// the player alone, with the score of that board.
    /// </summary>
    public Dictionary<string, string> FriendsOf = [];

    public static HouseScores Current => Assets.Get<HouseScores>("Services/HouseScores");

    /// <summary>Ranks the player among the house on a board, which wins ties. A score of 0 is not on the board.</summary>
    public ScorePage Rank(string board, LeaderboardItem player, int rows)
    {
        var ranked = Boards.GetValueOrDefault(board, [])
            .Select(entry => new LeaderboardItem(entry.NameKey, 0, Language.Get(entry.NameKey), entry.Skin, entry.Score))
            .Append(player)
            .Where(item => item.Scores > 0)
            .OrderByDescending(item => item.Scores)
            .Select((item, position) => item with { Position = position })
            .ToList();
        var own = ranked.FindIndex(item => item.Id == player.Id);
        return new ScorePage([.. ranked.Take(rows)], own < 0 ? null : ranked[own]);
    }

    public override void Check(ContentCheck check)
    {
        foreach (var entry in Boards.Values.SelectMany(entries => entries))
            LanguageCheck.Key(check, entry.NameKey);
    }

    public sealed class Entry
    {
        public string NameKey = "";
        public int Skin;
        public int Score;
    }
}
