/*
 * Holds the text colours that menu entries, option rows and leaderboard buttons share.
 */
namespace Vorn.Views.Menu;

internal static class MenuColors
{
    public static readonly Color Normal = Color.Parse("0080ff");
    public static readonly Color Hover = Color.Parse("40b9ff");
    public static readonly Color Active = Color.Parse("cfeeff");
    public static readonly Color Row = Color.Parse("89d7ff");
}
