namespace Vorn.Services;

/// <summary>The game's pages on the web. A link without an address is offered nowhere.</summary>
public sealed class GameLinks : Asset
{
    public string WebSite = "";
    public string Group = "";
    public string Report = "";
    public string Store = "";

    public static GameLinks Current => Assets.Get<GameLinks>("Settings/Links");

    public static void Open(string address) => Machine.Current.Links.Open(new Uri(address));

    public override void Check(ContentCheck check)
    {
        foreach (var address in new[] { WebSite, Group, Report, Store })
        {
            if (address.Length > 0 && !Uri.IsWellFormedUriString(address, UriKind.Absolute))
            {
                check.Report($"\"{address}\" is not an address");
            }
        }
    }
}
