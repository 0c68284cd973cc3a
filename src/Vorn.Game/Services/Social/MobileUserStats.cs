namespace Vorn.Services.Social;

/// <summary>The services' own user. They keep no statistics of ours, so every one reads 0.</summary>
public sealed class MobileUserStats : IUserStats
{
    public MobileUserStats() => Log.Warning("[SOCIAL] MobileUserStats Initialize");

    public string UserId => GameServices.Client.UserId;

    public string UserName => GameServices.Client.UserName;

    public int GetUserStat(string userStatName) => 0;

    public void SetUserStat(string userStatName, int value)
    {
    }
}
