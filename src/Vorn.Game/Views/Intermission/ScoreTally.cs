namespace Vorn.Views.Intermission;

/// <summary>Lists a level's results and counts the score up, one score level a second, earning a life at each.</summary>
public sealed class ScoreTally : Component
{
    private const float BarWidth = 350;
    private const float RowSeconds = 0.3f;
    private const int SurvivalLives = 3;
    private const float BossWinSeconds = 5;

    [Authored] private Template _row = null!;
    [Authored] private SceneObject _rows = null!;
    [Authored] private List<Text> _scoreTexts = [];
    [Authored] private List<Text> _bestScoreTexts = [];
    [Authored] private Text _levelLabel = null!;
    [Authored] private Text _scoreToAddLive = null!;
    [Authored] private RectTransform _bar = null!;
    [Authored] private AudioSource _loopSource = null!;
    [Authored] private LifeReward _lives = null!;
    [Authored] private Text _bossWinScoreText = null!;
    [Authored] private Text _bossWinBestScoreText = null!;

    private readonly List<BonusItem> _created = [];
    private readonly Queue<BonusItem> _waiting = [];
    private int _scoreBefore;
    private int _total;
    private float _currentScore;
    private bool _isBossWin;

    public event Action? Finished;

    public bool IsFinished { get; private set; }

    public void Reset() => _total = 0;

    public void Prepare(IReadOnlyDictionary<string, int> results, int scoreBefore)
    {
        Stop();
        _created.ForEach(row => row.Owner.Destroy());
        _created.Clear();
        foreach (var (key, points) in results)
        {
            var row = _row.Spawn(_rows).Require<BonusItem>();
            row.bonusId = key;
            row.bonusName.Value = ScoreManager.GetBonusName(key);
            row.bonusScore = points;
            _created.Add(row);
            _waiting.Enqueue(row);
            _total += points;
        }

        IsFinished = false;
        _scoreBefore = scoreBefore;
        _lives.Owed = ScoreLevels.GetLevelByScore(_total) - ScoreLevels.GetLevelByScore(scoreBefore);
        Show(scoreBefore);
        Core.Instance.Score.Score = _total;
    }

    public void Count()
    {
        _loopSource.Play();
        ForceCalculateScore();
    }

    /// <summary>Shows the rows and counts, without the counting sound.</summary>
    public void ForceCalculateScore()
    {
        StartRoutine(ShowRows());
        StartRoutine(CountScore(_scoreBefore));
    }

    /// <summary>
    /// Counts the boss-win score up to the target in about five seconds, and calls back once it stands there. A skip
    /// meanwhile ends the count and nothing else.
    /// </summary>
    public void WinBossScoreCounter(float targetScrore, Action? counted = null) => StartRoutine(CountBossWin(targetScrore, counted));

    public void Skip()
    {
        IsFinished = true;
        if (_isBossWin)
        {
            _isBossWin = false;
            return;
        }

        Stop();
        ShowTotals();
        Finished?.Invoke();
        _lives.PayOneByOne();
    }

    /// <summary>The player is moving on: whatever is still owed is paid at once.</summary>
    public void Settle()
    {
        Stop();
        _lives.PayAll();
    }

    public void Stop()
    {
        StopAllRoutines();
        _lives.Stop();
        _loopSource.Stop();
        _waiting.Clear();
    }

    public void ShowTotals()
    {
        Show(_total);
        var best = BestLine("   ");
        _bestScoreTexts.ForEach(text => text.Value = best);
        _bossWinBestScoreText.Value = BestLine("  ");
    }

    public override void Check(ContentCheck check)
    {
        foreach (var key in ScoreConstants.NameKeys.Values.Concat(["Inter_Score", "Inter_Best", "Inter_Level", "Inter_Three_Lives_Up"]))
            LanguageCheck.Key(check, key);
    }

    private IEnumerator<WaitFor> CountBossWin(float target, Action? counted)
    {
        var delta = (target - _currentScore) * Time.Delta / BossWinSeconds;
        _isBossWin = true;
        while (target > _currentScore + delta && !IsFinished)
        {
            yield return WaitFor.EndOfFrame;
            _currentScore += delta;
            _bossWinScoreText.Value = ScoreLine(_currentScore);
        }

        _currentScore = target;
        _bossWinScoreText.Value = ScoreLine(target);
        _bossWinBestScoreText.Value = BestLine("  ");
        _loopSource.Stop();
        counted?.Invoke();
    }

    private IEnumerator<WaitFor> ShowRows()
    {
        while (_waiting.TryPeek(out var row))
        {
            row.Init();
            if (row.bonusId == ScoreConstants.SCORE_LEVEL_BONUS_SURVIVE)
            {
                Core.Instance.Saves.SavesData.Levels.AddLevelSurvivalBonus();
                _lives.Owed += SurvivalLives;
            }

            yield return WaitFor.Seconds(RowSeconds);
            _waiting.Dequeue();
        }
    }

    private IEnumerator<WaitFor> CountScore(float shown)
    {
        var level = ScoreLevels.GetLevelByScore(shown);
        while ((shown += ScoreLevels.Width(level) * Time.Step) < _total)
        {
            yield return WaitFor.EndOfFrame;
            Show(shown);
            if (shown <= ScoreLevels.GetLevelTargetScore(level))
                continue;
            level++;
            _lives.PayOne();
        }

        Show(_total);
        _loopSource.Stop();
        do
            yield return WaitFor.NextFrame;
        while (_waiting.Count > 0);
        Skip();
    }

    // The font has no tab: a blank stands for each.
    private static string ScoreLine(float score) => $"{Language.Get("Inter_Score")} {ScoreText.Padded(score)}";

    private static string BestLine(string gap) => Language.Get("Inter_Best") + gap + ScoreText.Padded(Core.Instance.Score.VirtualBestScore);

    private void Show(float score)
    {
        _currentScore = score;
        var level = ScoreLevels.GetLevelByScore(score);
        var line = ScoreLine(score);
        _scoreTexts.ForEach(text => text.Value = line);
        _levelLabel.Value = Language.Get("Inter_Level") + level;
        _scoreToAddLive.Value = ScoreLevels.GetLevelTargetScore(level).ToString();
        _bar.Size = new Vector2(ScoreLevels.Progress(score) * BarWidth, _bar.Size.Y);
    }
}
