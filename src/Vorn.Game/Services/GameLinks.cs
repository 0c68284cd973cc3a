namespace Vorn.Services;

/// <summary>The game's pages on the web. A link without an address is offered nowhere.</summary>
public sealed class GameLinks : Asset
{
    public string WebSite = "";
    public string Group = "";
    public string Report = "";
    public string Store = "";
    public string YouTube = "";
    public string Instagram = "";
    public string Twitter = "";

    /// <summary>Where issues can be reported by mail.</summary>
    public string Mail = "";

    public static GameLinks Current => Assets.Get<GameLinks>("Settings/Links");

    public static void Open(string address) => Machine.Current.Links.Open(new Uri(address));

    public override void Check(ContentCheck check)
    {
        foreach (var address in new[] { WebSite, Group, Report, Store, YouTube, Instagram, Twitter })
        {
            if (address.Length > 0 && !Uri.IsWellFormedUriString(address, UriKind.Absolute))
            {
                check.Report($"\"{address}\" is not an address");
            }
        }

        if (Mail.Length > 0 && !Mail.Contains('@'))
            check.Report($"\"{Mail}\" is not a mail address");
    }
}
