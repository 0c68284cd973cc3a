namespace Vorn.Views;

/// <summary>The HUD: where the player is, the score and the lives.</summary>
public sealed class GameView : DragFadedWindow
{
    // Half seen, so that the score never draws the eye from the cat.
    private static readonly Color BonusColor = Color.Parse("00FF6C80");
    private static readonly Color PlainColor = Color.Parse("DDFFF480");

    [Authored] private Text _worldNumberText = null!;
    [Authored] private Text _scoreText = null!;
    [Authored] private LivesCounter _lives = null!;
    [Authored] private BonusTimerAnimationHandler _bonusTimer = null!;

    private ScoreManager? _score;

    public override void Show()
    {
        base.Show();
        if (_score == null)
        {
            _score = Core.Instance.Score;
            _score.OnLevelScoreChanged += SetScore;
            _score.OnSpeedRunChanged += SetScoreColor;
        }

        // The score also changes while the HUD is away, as at a death.
        SetScore(_score.LevelCurrentScore);
        SetScoreColor(_score.IsScoreActive);
        Core.Instance.UI.ShowWindow(Windows.BACK_GAME_UI);
    }

    public override void Hide()
    {
        base.Hide();
        if (_score != null)
        {
            _score.OnLevelScoreChanged -= SetScore;
            _score.OnSpeedRunChanged -= SetScoreColor;
            _score = null;
        }

        Core.Instance.UI.HideWindow(Windows.BACK_GAME_UI, 0);
    }

    public void SetWorldNumber(string levelId) => _worldNumberText.Value = levelId;

    public void ShowWorldText(bool show) => _worldNumberText.Enabled = show;

    /// <summary>Without <paramref name="reset"/>, a rise is counted up one life at a time.</summary>
    public void SetLifes(int lifes, bool reset) => _lives.Set(lifes, reset);

    public void AnimateLives() => _lives.AnimateLoss();

    public void BrokeLifes(bool isBroken) => _lives.SetBroken(isBroken);

    public void SetBonusTimerVisible(bool show) => _bonusTimer.Owner.Alpha = show ? 1 : 0;

    public void ShowBonusTimer(int bonusReward, Action? shown, Action? hidden) => _bonusTimer.ShowTimer(bonusReward, shown, hidden);

    public void SetBonusTimerProgress(float progress) => _bonusTimer.SetBonusProgress(progress);

    public void DissapearBonusTimer() => _bonusTimer.Disappear();

    private void SetScore(int score) => _scoreText.Value = ScoreText.Padded(score);

    private void SetScoreColor(bool isShow) => _scoreText.Color = isShow ? BonusColor : PlainColor;
}
