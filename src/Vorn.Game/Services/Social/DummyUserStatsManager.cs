/*
 * Gives a fixed id and name and reads 0 for every stat, since a value that is set is not kept.
 */
namespace Vorn.Services.Social;

/// <summary>The one player of a build without services.</summary>
public sealed class DummyUserStatsManager : IUserStats
{
    public DummyUserStatsManager() => Log.Warning("[SOCIAL] DummyUserStatsManager Initialize");

    public string UserId => "0";

    public string UserName => "VORN";

    public int GetUserStat(string userStatName) => 0;

    public void SetUserStat(string userStatName, int value)
    {
    }
}
