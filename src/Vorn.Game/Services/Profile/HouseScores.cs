namespace Vorn.Services.Profile;

/// <summary>The names that stand on the board before the player has scored, as on an arcade cabinet.</summary>
public sealed class HouseScores : Asset
{
    public List<Entry> Entries = [];

    public static HouseScores Current => Assets.Get<HouseScores>("Services/HouseScores");

    /// <summary>Ranks the player among the house, which wins ties. A score of 0 is not on the board.</summary>
    public ScorePage Rank(LeaderboardItem player, int rows)
    {
        var ranked = Entries
            .Select(entry => new LeaderboardItem(entry.NameKey, 0, Language.Get(entry.NameKey), entry.Skin, entry.Score))
            .Append(player)
            .Where(item => item.Scores > 0)
            .OrderByDescending(item => item.Scores)
            .Select((item, position) => item with { Position = position })
            .ToList();
        var own = ranked.FindIndex(item => item.Id == player.Id);
        return new ScorePage([.. ranked.Take(rows)], own < 0 ? null : ranked[own]);
    }

    public override void Check(ContentCheck check) => Entries.ForEach(entry => LanguageCheck.Key(check, entry.NameKey));

    public sealed class Entry
    {
        public string NameKey = "";
        public int Skin;
        public int Score;
    }
}
