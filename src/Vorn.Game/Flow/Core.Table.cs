using System.Text;

namespace Vorn.Flow;

// The level table.
public sealed partial class Core
{
    private const int MostTableBytes = 1 << 20;

    /// <summary>Where the table is fetched from when the shipped one is empty.</summary>
    public string url = "";

    [Authored] private TextAsset _levelsCache = null!;

    public LevelTable LevelTable { get; private set; } = null!;

    public override void Check(ContentCheck check) => LevelTableCheck.Run(check, LevelTable.Load(_levelsCache.Text));

    private IEnumerator<WaitFor> LoadLevelTable(Action onParseComplete)
    {
        LevelTable = LevelTable.Load(_levelsCache.Text);
        foreach (var error in LevelTable.Errors)
            Faults.Report(error);

        if (_levelsCache.Text.Length == 0 && url.Length > 0)
            StartRoutine(DownloadLevelTable());

        // The first scene's objects start before the first state does: the hub moves its spawn point then.
        yield return WaitFor.EndOfFrame;
        onParseComplete();
    }

    /// <summary>
    /// Fetches the table from <see cref="url"/> into the data folder's levels.txt, for a designer to put into the content;
    /// the start that asked goes on with what it has.
    /// </summary>
    public IEnumerator<WaitFor> DownloadLevelTable()
    {
        var download = Machine.Current.Web.Get(url, MostTableBytes, TimeSpan.FromSeconds(30));
        yield return WaitFor.Condition(() => download.IsCompleted);
        if (download.IsCompletedSuccessfully)
            Machine.Current.Data.WriteText("levels.txt", Encoding.UTF8.GetString(download.Result));
        else
            Log.Error($"Unable to fetch CSV data from Google: {download.Exception?.InnerException?.Message}");
    }
}
