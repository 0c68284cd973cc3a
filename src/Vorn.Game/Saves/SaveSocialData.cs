/*
 * Link, report and rating marks; Repair turns a null date text into the empty one.
 */
namespace Vorn.Saves;

public sealed class SaveSocialData : SaveData
{
    public bool VisitGroup;
    public bool VisitSteamPage;
    public bool VisitOfficialWebsite;
    public bool OnReportClick;
    public string RateAppLastDateTime = "";
    public int RateAppAmount;

    internal override void Repair() => RateAppLastDateTime ??= "";
}
