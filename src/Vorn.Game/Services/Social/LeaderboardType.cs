/*
 * Tells the global, daily and friends' boards apart.
 */
namespace Vorn.Services.Social;

public enum LeaderboardType
{
    Global,
    Daily,
    Friends,
}
