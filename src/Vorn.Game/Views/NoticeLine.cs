namespace Vorn.Views;

/// <summary>
/// A line that tells the player, in their language, of trouble that play goes on past: a damaged file set aside, a save
/// that failed, a level that would not load. Each notice is told once, by whichever line is on the screen, and a run of
/// the same notice as one.
/// </summary>
public sealed class NoticeLine : Component
{
    public const string SetAsideKey = "Notice_Data_SetAside";
    public const string NotWrittenKey = "Notice_Data_NotWritten";
    public const string UnreadableKey = "Notice_Data_Unreadable";
    public const string InTheWayKey = "Notice_Data_InTheWay";
    public const string NotKeptKey = "Notice_Data_NotKept";
    public const string LevelNotLoadedKey = "Notice_Level_NotLoaded";
    public const string WayNotLoadedKey = "Notice_Way_NotLoaded";

    private const float ShownFor = 6;
    private const float Fade = 0.4f;

    private static readonly RunLocal<Told> OfRun = new(() => new Told());

    [Authored] private CanvasGroup _group = null!;
    [Authored] private UTextLocalize _line = null!;

    private float _hideAt = float.NegativeInfinity;

    /// <summary>The keys told so far in this run, oldest first.</summary>
    public static IReadOnlyList<string> History => OfRun.Value.Keys;

    /// <summary>Has a line of the Common sheet told at the next frame, besides the log.</summary>
    public static void Tell(string key) => OfRun.Value.Waiting.Enqueue(key);

    protected override void Wake() => _group.Alpha = 0;

    protected override void Update()
    {
        var told = OfRun.Value;
        var troubles = Machine.Current.Data.Troubles;
        for (; told.Troubles < troubles.Count; told.Troubles++)
        {
            told.Waiting.Enqueue(troubles[told.Troubles].Kind switch
            {
                DataTroubleKind.SetAside => SetAsideKey,
                DataTroubleKind.Unreadable => UnreadableKey,
                DataTroubleKind.InTheWay => InTheWayKey,
                DataTroubleKind.NotKept => NotKeptKey,
                _ => NotWrittenKey,
            });
        }

        while (told.Waiting.TryDequeue(out var key))
        {
            if (key != told.Keys.LastOrDefault() || Time.RealNow >= _hideAt)
            {
                told.Keys.Add(key);
                Log.Warning($"[NOTICE] {Language.Get(key)}");
            }

            _hideAt = Time.RealNow + ShownFor;
        }

        // Kept in the language of the moment, which the boot screen settles only once the saves are read.
        float left = _hideAt - Time.RealNow;
        if (left > 0)
        {
            _line.Show(told.Keys[^1]);
        }

        _group.Alpha = Math.Clamp(Math.Min(ShownFor - left, left) / Fade, 0, 1);
    }

    private sealed class Told
    {
        public readonly Queue<string> Waiting = new();
        public readonly List<string> Keys = [];
        public int Troubles;
    }
}
