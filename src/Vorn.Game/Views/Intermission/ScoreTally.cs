namespace Vorn.Views.Intermission;

/// <summary>Lists a level's results and counts the score up, one score level a second, earning a life at each.</summary>
public sealed class ScoreTally : Component
{
    private const float BarWidth = 350;
    private const float RowSeconds = 0.3f;
    private const int SurvivalLives = 3;
    private const float BossWinSeconds = 5;
    private const string ScoreFormat = "{0}\t";
    private const string BestFormat = "{0}   ";
    private const string BossWinBestFormat = "{0}\t\t";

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
    private bool _bossWinCounting;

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
        StartRoutine(StartAddBonuses());
        StartRoutine(ScoreCounter(_scoreBefore));
    }

    /// <summary>
    /// Counts the boss-win score up to the target in about five seconds, to the counting sound, and calls back once it
    /// stands there. A skip meanwhile ends the count and nothing else.
    /// </summary>
    public void WinBossScoreCounter(float targetScrore, Action? counted = null)
    {
        _loopSource.Play();
        StartRoutine(CountBossWin(targetScrore, counted));
    }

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
        _isBossWin = _bossWinCounting = false;
        _lives.Stop();
        _loopSource.Stop();
        _waiting.Clear();
    }

    public void ShowTotals()
    {
        Show(_total);
        var best = BestLine(BestFormat);
        _bestScoreTexts.ForEach(text => text.Value = best);
        _bossWinBestScoreText.Value = BestLine(BossWinBestFormat);
    }

    public override void Check(ContentCheck check)
    {
        foreach (var key in ScoreConstants.NameKeys.Values.Concat(["Inter_Score", "Inter_Best", "Inter_Level", "Inter_Three_Lives_Up"]))
            LanguageCheck.Key(check, key);
    }

    // It keeps its own figure, since the meter's count may run beside it.
    private IEnumerator<WaitFor> CountBossWin(float target, Action? counted)
    {
        var shown = _currentScore;
        var delta = (target - shown) * Time.Delta / BossWinSeconds;
        _isBossWin = _bossWinCounting = true;
        while (target > shown + delta && !IsFinished)
        {
            yield return WaitFor.EndOfFrame;
            shown += delta;
            _bossWinScoreText.Value = ScoreLine(shown);
        }

        _currentScore = target;
        _bossWinScoreText.Value = ScoreLine(target);
        _bossWinBestScoreText.Value = BestLine(BossWinBestFormat);
        _loopSource.Stop();

        // Over by itself, it leaves the next skip to whatever still counts.
        _isBossWin = _bossWinCounting = false;
        counted?.Invoke();
    }

    private IEnumerator<WaitFor> StartAddBonuses()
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

    private IEnumerator<WaitFor> ScoreCounter(float shown)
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

        // A boss-win count beside this one is not cut short by its end, nor its sound: it has its own five seconds.
        if (!_bossWinCounting)
            _loopSource.Stop();
        do
            yield return WaitFor.NextFrame;
        while (_waiting.Count > 0 || _bossWinCounting);
        Skip();
    }

    private static string ScoreLine(float score) => Line(ScoreFormat, "Inter_Score", score);

    private static string BestLine(string format) => Line(format, "Inter_Best", Core.Instance.Score.VirtualBestScore);

    // The font has no tab: a blank stands for each.
    private static string Line(string format, string key, float score) =>
        string.Format(format, Language.Get(key)).Replace('\t', ' ') + ScoreText.Padded(score);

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
