/*
 * The keys by which MenuView finds the page to show.
 */
namespace Vorn.Views.Menu;

public enum MenuTabs
{
    Settings,
    Leaderboard,
    Achievements,
}
