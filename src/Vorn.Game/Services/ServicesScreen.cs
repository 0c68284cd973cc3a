/*
 * Names the screens that IGameServices.Show can ask for.
 */
namespace Vorn.Services;

public enum ServicesScreen
{
    Leaderboard,
    Achievements,
}
