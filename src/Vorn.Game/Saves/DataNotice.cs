namespace Vorn.Saves;

/// <summary>
/// A line that tells the player, in their language, of a damaged file set aside or of a save that failed. Each trouble
/// of the data folder is told once, by whichever notice is on the screen; a run of the same trouble is told as one.
/// </summary>
public sealed class DataNotice : Component
{
    private const float ShownFor = 6;
    private const float Fade = 0.4f;

    private static readonly RunLocal<Told> OfRun = new(() => new Told());

    [Authored] private CanvasGroup _group = null!;
    [Authored] private UTextLocalize _line = null!;

    private float _hideAt = float.NegativeInfinity;

    /// <summary>The key of a trouble's line in the Common sheet.</summary>
    public static string KeyOf(DataTroubleKind kind) =>
        kind == DataTroubleKind.SetAside ? "Notice_Data_SetAside" : "Notice_Data_NotWritten";

    protected override void Wake() => _group.Alpha = 0;

    protected override void Update()
    {
        var told = OfRun.Value;
        var troubles = Machine.Current.Data.Troubles;
        for (; told.Count < troubles.Count; told.Count++)
        {
            var trouble = troubles[told.Count];
            if (trouble.Kind != told.Last || Time.RealNow >= _hideAt)
            {
                told.Last = trouble.Kind;
                _line.Show(KeyOf(trouble.Kind));
                Log.Warning($"[SAVES] The player is told: {Language.Get(KeyOf(trouble.Kind))}");
            }

            _hideAt = Time.RealNow + ShownFor;
        }

        // Kept in the language of the moment, which the boot screen settles only once the saves are read.
        if (_group.Alpha > 0 && told.Last is { } last)
        {
            _line.Show(KeyOf(last));
        }

        float left = _hideAt - Time.RealNow;
        _group.Alpha = Math.Clamp(Math.Min(ShownFor - left, left) / Fade, 0, 1);
    }

    private sealed class Told
    {
        public int Count;
        public DataTroubleKind? Last;
    }
}
