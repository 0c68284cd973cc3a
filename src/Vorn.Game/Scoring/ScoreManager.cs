/*
 * Drives a RunScore through the levels and publishes each change. LevelStarted prepares the level
 * and waits for the first OnStartClick, which starts the timer routine. That routine adds time to
 * the run and recalculates the score when a whole second has passed; PlayerDeath recalculates at
 * once. LevelCompleted stops the timer, turns the run into rows and gives them to the event and
 * then to the callback. ResetScore replaces the run, and with it the streaks and the total.
 */
namespace Vorn.Scoring;

/// <summary>Keeps the score of a run: times each level, tells the HUD, and hands the results to the score screen.</summary>
public sealed partial class ScoreManager
{
    private const float TimerStep = 0.1f;

    private RunScore _run = new();
    private Routine? _timer;
    private float _completedSeconds;
    private bool _isLevelPaused;

    public event Action<bool>? OnSpeedRunChanged;
    public event Action<int>? OnLevelScoreChanged;
    public event Action<IReadOnlyDictionary<string, int>>? OnCalculateLevelResults;

    /// <summary>The last finished level's rows, in the order they are shown.</summary>
    public IReadOnlyDictionary<string, int> LevelResults { get; private set; } = new Dictionary<string, int>();

    public int LevelCurrentScore { get; private set; }
    public int PreviousLevelScore { get; private set; }
    public int LevelDeaths => _run.Deaths;
    public int TotalPlayerScore => _run.Total;
    /// <summary>
    /// LevelCompleted clears _timer before it adds the level to _completedSeconds, so the same
    /// seconds are not counted twice.
    /// </summary>
    public float TotalGamePlaySeconds => _completedSeconds + (_timer == null ? 0 : _run.LevelSeconds);

    /// <summary>Whether the level in play still carries a bonus.</summary>
    public bool IsScoreActive { get; private set; } = true;

    private static MouseDrag Drag => Core.Instance.PlayerController.mouseDrag;

    public static string GetBonusName(string key) => Language.Get(ScoreConstants.NameKeys[key]);

    public void LevelStarted()
    {
        var level = Core.Instance.LM.CurrentLevel;
        // Also drops an earlier subscription, so that starting a level twice does not leave two
        // handlers on the click.
        StopLevelTimer();
        Drag.OnStartClick += StartLevelTimer;
        _run.StartLevel(level.levelDifficulty, level.bonusTimeSeconds);
        _isLevelPaused = IsScoreActive = true;
        PreviousLevelScore = _run.Total;
        // The score opens with the full bonus and then shrinks. On a first level with a time limit
        // that is 25 for speed plus 30 for no deaths, so 55.
        LevelCurrentScore = _run.Total + _run.PendingBonus;
        OnLevelScoreChanged?.Invoke(LevelCurrentScore);
        OnSpeedRunChanged?.Invoke(true);
        _saves.SavesData.Player.AddGameScores(_run.Total);
    }

    /// <summary>
    /// The routine keeps ticking during a pause but adds no time.
    /// </summary>
    public void LevelPaused(bool freezeTimer) => _isLevelPaused = freezeTimer;

    public void PlayerDeath()
    {
        _run.AddDeath();
        RecalculateCurrentLevelScore();
    }

    public void LifesBroked() => _run.LivesBroke = true;

    public void LevelCompleted(Action onLevelCalculatedRes)
    {
        var core = Core.Instance;
        StopLevelTimer();
        var bossWorld = core.LM.CurrentLevel.IsBossLevel() ? core.LR.CurrentWorldId : null;
        if (bossWorld is not null)
            Log.Info("Add boss reward");
        LevelResults = _run.CompleteLevel(core.GetLifesMultiplyer(), bossWorld);
        // LevelSeconds is still that of the finished level, since only StartLevel clears it.
        _completedSeconds += _run.LevelSeconds;
        core.GameSession.Data.LevelsSessionData.LastLevelCompleteSeconds = _run.LevelSeconds;
        AnalyticsManager.Instance.LevelCompleteEvent();
        OnCalculateLevelResults?.Invoke(LevelResults);
        onLevelCalculatedRes();
    }

    public void ResetScore()
    {
        StopLevelTimer();
        _run = new RunScore();
        // Writes _score directly, because the setter of Score would also touch the best score.
        _score = LevelCurrentScore = PreviousLevelScore = 0;
        _completedSeconds = 0;
        _isLevelPaused = true;
        Core.Instance.UI.GetWindow<SplashView>(Windows.SPLASH)!.ResetSplash();
        Core.Instance.UI.GetWindow<GameOverView>(Windows.GAME_OVER)!.ResetSplash();
    }

    private void StartLevelTimer()
    {
        // This unsubscribes too, so only the first click of a level starts the timer.
        StopLevelTimer();
        _isLevelPaused = false;
        _timer = Core.Instance.StartRoutine(LevelTimer());
    }

    private void StopLevelTimer()
    {
        Drag.OnStartClick -= StartLevelTimer;
        _timer?.Stop();
        _timer = null;
    }

    private IEnumerator<WaitFor> LevelTimer()
    {
        var second = 0;
        while (true)
        {
            yield return WaitFor.RealSeconds(TimerStep);
            if (!_isLevelPaused)
                _run.AddTime(TimerStep);
            // The speed bonus depends on whole seconds, so nine of ten steps would change nothing.
            // Going from 3.9 to 4.0 recalculates.
            if ((int)_run.LevelSeconds == second)
                continue;
            second = (int)_run.LevelSeconds;
            RecalculateCurrentLevelScore();
        }
    }

    private void RecalculateCurrentLevelScore()
    {
        LevelCurrentScore = _run.Total + _run.PendingBonus;
        if (_run.PendingBonus < 0)
            Log.Error("!!!WARNING BALLANCE ERROR!!!");
        // The flag makes the event fire once when the bonus runs out, not at every later
        // recalculation.
        if (IsScoreActive && _run.PendingBonus <= 0)
        {
            IsScoreActive = false;
            OnSpeedRunChanged?.Invoke(false);
        }

        OnLevelScoreChanged?.Invoke(LevelCurrentScore);
    }
}
