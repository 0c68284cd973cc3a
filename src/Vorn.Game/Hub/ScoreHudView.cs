namespace Vorn.Hub;

/// <summary>The HUD of the levels that are not scored: the best score in a new session, else the score so far.</summary>
public abstract class ScoreHudView : UIWindowBase
{
    public float CountScoreDuration = 1;

    [Authored] private UTextLocalize _headerScore = null!;
    [Authored] private Text _bestScore = null!;
    private float _countTime;
    private int _target;
    private int? _shown;

    protected static ScoreManager Score => Core.Instance.Score;

    /// <summary>The log line's opening, in which the view names itself.</summary>
    protected abstract string NewSessionLog { get; }

    public override bool IsVisible() => RootGroup.Alpha > 0;

    public override void Show()
    {
        Log.Warning(NewSessionLog + Core.Instance.GameSession.IsNew);
        _headerScore.Show(Core.Instance.GameSession.IsNew ? "UI_Best" : "UI_Score");
        UpdateBestScore(Score.VirtualBestScore);
        Listen(false);
        Listen(true);
        RootGroup.Alpha = 1;
        Core.Instance.UI.ShowWindow(Windows.BACK_GAME_UI);
    }

    public override void Hide()
    {
        // A level's start hides this HUD over the one that the intermission has shown, with its pause button.
        var wasShown = IsVisible();
        base.Hide();
        RootGroup.Alpha = 0;
        Listen(false);
        if (wasShown)
            Core.Instance.UI.HideWindow(Windows.BACK_GAME_UI, 0);
    }

    /// <summary>Starts or stops passing new best scores to <see cref="UpdateBestScore"/>.</summary>
    protected abstract void Listen(bool listen);

    protected void UpdateBestScore(int bestScore) => _target = Core.Instance.GameSession.IsNew ? bestScore : Score.Score;

    protected override void Update()
    {
        if (!IsVisible())
            return;

        // Only the first count is animated: the HUD comes back after every dialogue and pause.
        _countTime += Time.Delta / CountScoreDuration;
        var score = (int)Math.Round(_target * (double)Maths.Clamp01(_countTime));
        if (score != _shown)
            _bestScore.Value = score.ToString("D7");
        _shown = score;
    }
}
