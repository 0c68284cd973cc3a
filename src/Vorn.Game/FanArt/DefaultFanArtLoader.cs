using System.Globalization;
using System.Text;

namespace Vorn.FanArt;

/// <summary>Downloads a sheet of authors and addresses, then a batch of its pictures. Nothing is stored.</summary>
public sealed class DefaultFanArtLoader : BaseFanArtLoader
{
    public ArtLoadingMode loadingMode = ArtLoadingMode.Offline;
    public string url = "";
    public int maxLoadDataCount = 10;
    public int maxSheetBytes = 1 << 20;
    public int maxImageBytes = 8 << 20;
    public int maxImageSide = 2048;
    public float timeLimit = 20;

    private List<FanArtData> _loadedFanArtData = [];
    private List<FanArtCsvData> _loadedCsvData = [];
    private int _lastLoadedIndex;
    private Routine? _loadingRoutine;
    private Component? _loadExecutor;

    public override bool IsAvailable => base.IsAvailable && url.Length > 0;

    public override ArtLoadingMode LoadingMode => loadingMode;

    public override bool IsFanArtLoaded => _loadedFanArtData.Count > 0;

    public override void Initialize(Component loadExecutor)
    {
        _loadedFanArtData = [];
        _loadedCsvData = [];
        _loadExecutor = loadExecutor;
        _lastLoadedIndex = 0;
    }

    public override void StartLoad()
    {
        if (!IsAvailable)
        {
            Log.Error($"[FAN ART] {Name} Not available");
            return;
        }

        Log.Warning("[FAN ART] Start Load art in mode:" + loadingMode);
        if (loadingMode != ArtLoadingMode.Online || !HasWwwConnection())
        {
            return;
        }

        _loadedFanArtData = [];
        _loadingRoutine = Executor.StartRoutine(LoadGoogleSheet(url, OnDataLoadComplete));
    }

    public override void StopLoad()
    {
        if (!IsAvailable)
        {
            Log.Error($"[FAN ART] {Name} Not available");
            return;
        }

        if (loadingMode == ArtLoadingMode.Online && _loadExecutor is { Exists: true })
        {
            _loadingRoutine?.Stop();
        }
    }

    public override FanArtData GetRandomFanArt() =>
        _loadedFanArtData.Count == 0 ? default : Chance.Cosmetic.Pick(_loadedFanArtData);

    public override IReadOnlyList<FanArtData> GetAllFanArt() => _loadedFanArtData;

    /// <summary><paramref name="amount"/> rows drawn with repetition; none when fewer rows than that are given.</summary>
    public static List<FanArtCsvData> GetRandomCsvData(IReadOnlyList<FanArtCsvData> rows, int amount) =>
        amount <= 0 || rows.Count < amount ? [] : [.. Enumerable.Range(0, amount).Select(_ => Chance.Cosmetic.Pick(rows))];

    private Component Executor => _loadExecutor ?? throw new InvalidOperationException("The fan-art loader was not initialised.");

    // Offline, the pictures of an earlier load stay on the score screen.
    private static bool HasWwwConnection()
    {
        if (Machine.Current.Web.IsReachable)
        {
            Log.Warning("[WWW] CheckHasWwwConnection success");
            return true;
        }

        Log.Warning(string.Format(CultureInfo.InvariantCulture, "[WWW] Application.internetReachability {0}", "NotReachable"));
        return false;
    }

    private IEnumerator<WaitFor> LoadGoogleSheet(string address, Action<List<FanArtCsvData>> onComplete)
    {
        yield return WaitFor.EndOfFrame;
        var download = Download(address, maxSheetBytes, ReadSheet);
        yield return WaitFor.Condition(() => download.IsCompleted);
        if (download.IsCompletedSuccessfully)
        {
            onComplete(download.Result);
        }
        else
        {
            Log.Error($"Unable to fetch CSV data from Google: {Failure(download)}");
            onComplete([]);
        }
    }

    // The sheet is read on the download's thread: a long one never holds up a frame.
    private static List<FanArtCsvData> ReadSheet(byte[] bytes) =>
        FanArtCsvData.Read(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));

    private void OnDataLoadComplete(List<FanArtCsvData> rows)
    {
        _loadedCsvData = rows;
        _loadingRoutine = Executor.StartRoutine(LoadArtData(GetCsvData(maxLoadDataCount)));
    }

    // Loads walk through the sheet a whole batch at a time, and start again at its top when less than one is left.
    private List<FanArtCsvData> GetCsvData(int count)
    {
        if (_loadedCsvData.Count == 0)
        {
            return [];
        }

        if (_loadedCsvData.Count < _lastLoadedIndex + count)
        {
            _lastLoadedIndex = 0;
        }

        var batch = _loadedCsvData.Skip(_lastLoadedIndex).Take(count).ToList();
        _lastLoadedIndex += batch.Count;
        return batch;
    }

    private IEnumerator<WaitFor> LoadArtData(List<FanArtCsvData> batch)
    {
        if (batch.Count == 0)
        {
            yield break;
        }

        if (HasWwwConnection())
        {
            // Each load fills a list of its own, so stragglers of an earlier one cannot get into this one.
            var pictures = _loadedFanArtData = [];
            foreach (var row in batch)
            {
                Executor.StartRoutine(LoadFanArt(row, pictures));
            }
        }

        yield return WaitFor.NextFrame;
    }

    private IEnumerator<WaitFor> LoadFanArt(FanArtCsvData row, List<FanArtData> pictures)
    {
        var download = Download(row.ImageUrl, maxImageBytes, bytes => BitmapSprite.Decode(bytes, maxImageSide));
        yield return WaitFor.Condition(() => download.IsCompleted);
        if (download is { IsCompletedSuccessfully: true, Result: { } picture })
        {
            pictures.Add(new FanArtData(row.Author, picture, Vector2.Zero));
        }
        else
        {
            Log.Info("[WWW] LoadImage Error while Receiving: " + (download.IsCompletedSuccessfully ? row.ImageUrl + " cannot be read" : Failure(download)));
        }
    }

    /// <summary>Fetches and decodes on another thread; only the outcome comes back to the routine.</summary>
    private Task<T> Download<T>(string address, int maxBytes, Func<byte[], T> decode)
    {
        var web = Machine.Current.Web;
        var limit = TimeSpan.FromSeconds(timeLimit);
        return Task.Run(async () => decode(await web.Get(address, maxBytes, limit)));
    }

    // A download that failed on the web is a line of the log; anything else that went wrong is a fault.
    private static string Failure(Task download) => download.Exception?.InnerException is WebFailure failure
        ? failure.Message
        : throw new InvalidOperationException("A fan-art download broke.", download.Exception);
}
