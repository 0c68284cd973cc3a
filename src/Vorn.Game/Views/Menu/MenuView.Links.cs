/*
 * Opens the game's web pages and keeps their buttons and badges up to date. Each click handler
 * passes Visit an address and a reference to its flag in the save data; UpdateLinks, which
 * MenuView also runs when the menu opens, reads both back.
 */
namespace Vorn.Views.Menu;

public sealed partial class MenuView
{
    [Authored] private SceneObject _webSiteLink = null!;
    [Authored] private SceneObject _groupLink = null!;
    [Authored] private SceneObject _reportLink = null!;
    [Authored] private SceneObject _webSiteBadge = null!;
    [Authored] private SceneObject _groupBadge = null!;

    private static SaveSocialData Visits => Core.Instance.Saves.SavesData.Social;

    public void OnWebSiteClick() => Visit(GameLinks.Current.WebSite, ref Visits.VisitOfficialWebsite);

    public void OnSteamGroupClick() => Visit(GameLinks.Current.Group, ref Visits.VisitGroup);

    public void OnReportClick() => Visit(GameLinks.Current.Report, ref Visits.OnReportClick);

    private void Visit(string address, ref bool visited)
    {
        // With an empty address nothing opens and the flag stays as it was.
        if (address.Length > 0)
        {
            GameLinks.Open(address);
            visited = true;
            UpdateLinks();
        }
    }

    private void UpdateLinks()
    {
        var links = GameLinks.Current;
        _webSiteLink.SetActive(links.WebSite.Length > 0);
        _groupLink.SetActive(links.Group.Length > 0);
        _reportLink.SetActive(links.Report.Length > 0);
        // A badge stays until its page has first been visited.
        _webSiteBadge.SetActive(!Visits.VisitOfficialWebsite);
        _groupBadge.SetActive(!Visits.VisitGroup);
    }
}
