using System.Globalization;
using System.Text;

namespace Vorn.FanArt;

/// <summary>Downloads a sheet of authors and addresses, then a batch of its pictures. Nothing is stored.</summary>
public sealed class DefaultFanArtLoader : BaseFanArtLoader
{
    public string url = "";
    public int maxLoadDataCount = 10;
    public int maxSheetBytes = 1 << 20;
    public int maxImageBytes = 8 << 20;
    public int maxImageSide = 2048;
    public float timeLimit = 20;

    private List<FanArtData> _loadedFanArtData = [];
    private int _lastLoadedIndex;

    public override bool IsAvailable => base.IsAvailable && url.Length > 0;

    public override void Initialize()
    {
        _loadedFanArtData = [];
        _lastLoadedIndex = 0;
    }

    public override void StartLoad()
    {
        if (!IsAvailable)
        {
            Log.Error($"[FAN ART] {Name} Not available");
            return;
        }

        Log.Warning("[FAN ART] Start Load art in mode:Online");
        if (!HasWwwConnection())
            return;

        // Each load fills a list of its own, so stragglers of an earlier one cannot get into this one.
        var pictures = _loadedFanArtData = [];
        Download(url, maxSheetBytes, ReadSheet, "Unable to fetch CSV data: ", rows =>
        {
            foreach (var row in NextBatch(rows))
            {
                LoadFanArt(row, pictures);
            }
        });
    }

    public override IReadOnlyList<FanArtData> GetAllFanArt() => _loadedFanArtData;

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

    private static List<FanArtCsvData> ReadSheet(byte[] bytes) =>
        FanArtCsvData.Read(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));

    private List<FanArtCsvData> NextBatch(List<FanArtCsvData> rows)
    {
        if (rows.Count < _lastLoadedIndex + maxLoadDataCount)
        {
            _lastLoadedIndex = 0;
        }

        var batch = rows.Skip(_lastLoadedIndex).Take(maxLoadDataCount).ToList();
        _lastLoadedIndex += batch.Count;
        return batch;
    }

    private void LoadFanArt(FanArtCsvData row, List<FanArtData> pictures) => Download(
        row.ImageUrl,
        maxImageBytes,
        bytes => BitmapSprite.Decode(bytes, maxImageSide),
        "[WWW] LoadImage Error while Receiving: ",
        picture => pictures.Add(new FanArtData(row.Author, picture)));

    /// <summary>Fetches and decodes on another thread; only the outcome comes back to this one.</summary>
    private void Download<T>(string address, int maxBytes, Func<byte[], T?> decode, string complaint, Action<T> arrived)
        where T : class
    {
        var runtime = Runtime.Current;
        var web = Machine.Current.Web;
        Task.Run(async () =>
        {
            try
            {
                var value = decode(await web.Get(address, maxBytes, TimeSpan.FromSeconds(timeLimit)));
                runtime.Post(value == null ? () => Log.Info($"{complaint}{address} cannot be read") : () => arrived(value));
            }
            catch (WebFailure failure)
            {
                runtime.Post(() => Log.Info(complaint + failure.Message));
            }
        });
    }
}
