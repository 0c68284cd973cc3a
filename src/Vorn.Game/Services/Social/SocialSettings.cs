namespace Vorn.Services.Social;

public sealed class SocialSettings : Asset
{
    public string GlobalLeaderboardID = "";
}
