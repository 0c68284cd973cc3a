namespace Vorn.Services.Social;

/// <summary>The ids of the boards. The desktop is the only platform, so there is one set of them.</summary>
public sealed class SocialSettings : Asset
{
    public string GlobalLeaderboardID = "";
    public string FriendsLeaderboardID = "";
    public string DailyLeaderboardID = "";

    public string IdOf(LeaderboardType type) => type switch
    {
        LeaderboardType.Daily => DailyLeaderboardID,
        LeaderboardType.Friends => FriendsLeaderboardID,
        _ => GlobalLeaderboardID,
    };
}
